/*
 * Covers the table-driven animation player, from parsing its value texts to moving real objects. A
 * clip finds its object by name through the indicator component's list, so that list is filled
 * before playback. Time is advanced by hand on the headless host, and the same run also checks the
 * CSV file that playback leaves in the configured folder.
 */
using System.Numerics;
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Effects;

public class AnimationTableTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    [Theory]
    [InlineData("1/2/3", 1f, 2f, 3f)]
    [InlineData("0/-5", 0f, -5f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    public void VectorTextsSplitAtSlashes(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), GameAnimationThanslator.ParseStringValueToVector(text));

    [Fact]
    public void ClipsAnimateTheirNamedObjectAfterTheirStartTime()
    {
        var root = new GameObject("Root", null, rect: true);
        var target = new GameObject("Star", root.Transform, rect: true);
        root.AddComponent<GameAnimationObjectsIndicator>().mAnimationObjectList.Add(new GameAnimationObjectModel { name = "Star", transform = target.Transform });
        var player = root.AddComponent<GameAnimationThanslator>();
        _host.Step();
        player.mAnimationClipsList.Add(new GameAnimationClipModel { name = "Star", type = GameAnimationType.Move, end_value = "0/100", start_time = 0.5f, duration = 0.5f });
        player.mAnimationClipsList.Add(new GameAnimationClipModel { name = "Star", type = GameAnimationType.Fade, end_value = "0.25", duration = 0.2f });
        // The trailing slash matters because the file name is appended directly; the random folder
        // name keeps runs apart.
        player.mResoucesFolderPath = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N")) + "/";
        Directory.CreateDirectory(player.mResoucesFolderPath);
        player.mCSVDataPath = "anim";
        player.PlayAnimation();
        _host.RunFor(0.4);
        // At 0.4 s the Move clip, due at 0.5 s, has not begun.
        Assert.Equal(0f, target.Transform.Position.Y - root.Transform.Position.Y, 3);
        // This brings the total to 1.1 s, past the move's end at 0.5 + 0.5 = 1.0 s.
        _host.RunFor(0.7);
        Assert.Equal(100f, target.Transform.Position.Y - root.Transform.Position.Y, 3);
        Assert.Equal(0.25f, target.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
        var lines = File.ReadAllLines(player.mResoucesFolderPath + "anim.csv");
        Assert.Equal("name,type,end_value,start_time,duration,repeat_times,ease", lines[0]);
        // The Move row stands at index 2, below the header and one other line, although its clip
        // was added first.
        Assert.Equal("Star,Move,0/100,0.5,0.5,0,Linear", lines[2]);
    }
}
