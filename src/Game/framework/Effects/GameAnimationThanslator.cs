using System.Text;

namespace GameUtil;

/// <summary>Plays an animation described by a small table of clips (a tool for trying animations out; the game does not use it).</summary>
public sealed class GameAnimationThanslator : Behaviour
{
    private const string Header = "name,type,end_value,start_time,duration,repeat_times,ease";
    private const string Description = "名称,动画类型,目标值,开始时间,时长,重复次数,曲线";

    /// <summary>The clips read from or written to the table.</summary>
    public List<GameAnimationClipModel> mAnimationClipsList = new();

    /// <summary>Folder the table file lives in.</summary>
    public string mResoucesFolderPath = "";

    /// <summary>Table path below that folder (and the table resource's path), without ".csv".</summary>
    public string mCSVDataPath = "";

    private string FilePath => mResoucesFolderPath + mCSVDataPath + ".csv";

    protected override void Start() => ReadAnimationFromDescFile();

    /// <summary>Reads the clips from the table (an empty list when the file does not exist).</summary>
    public void ReadAnimationFromDescFile()
    {
        mAnimationClipsList = new List<GameAnimationClipModel>();
        if (!File.Exists(FilePath)) return;
        CSVTable table;
        try
        {
            table = CSVLoader.LoadCSV(mCSVDataPath);
        }
        catch (Exception e)
        {
            Log.Error("GameAnimationThanslator: " + e.Message);
            return;
        }
        foreach (var r in table.Records)
        {
            var clip = new GameAnimationClipModel
            {
                name = r.GetField("name") ?? "",
                end_value = r.GetField("end_value") ?? "",
                start_time = Float(r.GetField("start_time")),
                duration = Float(r.GetField("duration")),
                repeat_times = (int)Float(r.GetField("repeat_times")),
            };
            if (Enum.TryParse<GameAnimationType>(r.GetField("type"), out var type)) clip.type = type;
            if (Enum.TryParse<Ease>(r.GetField("ease"), out var ease)) clip.ease = ease;
            mAnimationClipsList.Add(clip);
        }
    }

    /// <summary>Writes the clips to the table file anew (nothing when there are none).</summary>
    public void SaveAnimationDescToFile()
    {
        if (mAnimationClipsList.Count == 0) return;
        var sb = new StringBuilder().Append(Header).Append('\n').Append(Description).Append('\n');
        foreach (var c in mAnimationClipsList)
        {
            sb.Append(c.name).Append(',').Append(c.type).Append(',').Append(c.end_value).Append(',')
              .Append(c.start_time.ToString(CultureInfo.InvariantCulture)).Append(',')
              .Append(c.duration.ToString(CultureInfo.InvariantCulture)).Append(',')
              .Append(c.repeat_times.ToString(CultureInfo.InvariantCulture)).Append(',').Append(c.ease).Append('\n');
        }
        try
        {
            File.WriteAllText(FilePath, sb.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameAnimationThanslator: " + e.Message);
        }
    }

    /// <summary>Saves the table, then plays every clip from the start.</summary>
    public void PlayAnimation()
    {
        StopAllRoutines();
        SaveAnimationDescToFile();
        foreach (var clip in mAnimationClipsList) StartRoutine(DoAnimationByModel(clip));
    }

    /// <summary>Plays one clip after its start time.</summary>
    public IEnumerator DoAnimationByModel(GameAnimationClipModel clip)
    {
        if (clip.start_time > 0f) yield return new WaitSeconds(clip.start_time);
        var target = GetComponent<GameAnimationObjectsIndicator>()?.GetAnimationTransformByName(clip.name);
        if (target == null) yield break;
        Tween? tween = null;
        switch (clip.type)
        {
            case GameAnimationType.Move:
                var v = ParseStringValueToVector(clip.end_value);
                if (v.X != 0f) tween = target.TweenMoveX(v.X, clip.duration).SetRelative();
                else if (v.Y != 0f) tween = target.TweenMoveY(v.Y, clip.duration).SetRelative();
                break;
            case GameAnimationType.Scale:
                tween = target.TweenScale(ParseStringValueToVector(clip.end_value), clip.duration);
                break;
            case GameAnimationType.Rotation:
                tween = target.TweenLocalRotateZ(ParseStringValueToVector(clip.end_value).Z, clip.duration, shortest: true);
                break;
            case GameAnimationType.Fade:
                var group = target.GameObject.GetComponent<CanvasGroup>() ?? target.GameObject.AddComponent<CanvasGroup>();
                tween = group.TweenFade(Float(clip.end_value), clip.duration);
                break;
        }
        tween?.SetEase(clip.ease);
    }

    /// <summary>"x/y/z" as a vector; missing parts are 0.</summary>
    public static Vector3 ParseStringValueToVector(string? text)
    {
        var parts = (text ?? "").Split('/');
        float At(int i) => i < parts.Length ? Float(parts[i]) : 0f;
        return new Vector3(At(0), At(1), At(2));
    }

    private static float Float(string? s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
}
