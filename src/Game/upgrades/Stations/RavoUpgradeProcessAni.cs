namespace RavoView;

/// <summary>The star burst of an upgrade panel: sparkles while purchases follow each other, hides 0.3 s after the last.</summary>
public sealed class RavoUpgradeProcessAni : Behaviour
{
    /// <summary>Seconds without a purchase after which the burst hides.</summary>
    public const float HideAfter = 0.3f;

    /// <summary>The star images.</summary>
    public Image[] m_StartsImg = Array.Empty<Image>();

    /// <summary>Whether the burst is running.</summary>
    public bool isPlaying;

    /// <summary>Seconds since the last purchase.</summary>
    public float countDown;

    private Routine? _routine;

    /// <summary>First frame: the resting state.</summary>
    protected override void Start() => ResetData();

    /// <summary>Called after every purchase: restarts the count and starts the burst when it is not running.</summary>
    public void PlayAnimation()
    {
        countDown = 0;
        if (isPlaying) return;
        isPlaying = true;
        GameObject.SetActive(true);
        if (_routine != null) StopRoutine(_routine);
        _routine = StartRoutine(Burst());
    }

    /// <summary>Counts time since the last purchase and stops the burst after 0.3 s.</summary>
    protected override void Update()
    {
        if (!isPlaying) return;
        countDown += Time.DeltaTime;
        if (countDown > HideAfter) ResetData();
    }

    /// <summary>Stops the burst and puts the stars back to rest at random places.</summary>
    public void ResetData()
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = null;
        isPlaying = false;
        foreach (var star in m_StartsImg)
        {
            Tween.KillTweensOf(star.Transform);
            Tween.KillTweensOf(star);
            star.Transform.LocalScale = Vector3.One;
            SetAlpha(star, 0.8f);
            star.Transform.LocalPosition = RandomSpot();
        }
        GameObject.SetActive(false);
    }

    private Vector3 RandomSpot() => new(Range(-10f, 11f), Range(-13.1f, 12.5f), 0f);

    private float Range(float a, float b) => a + (float)RavoDice.Instance.UpgradeStars.NextDouble() * (b - a);

    private static void SetAlpha(Image img, float a) => img.Color = img.Color with { A = a };

    private IEnumerator Burst()
    {
        while (true)
        {
            foreach (var star in m_StartsImg)
            {
                var d = Range(0.15f, 0.3f);
                var spot = RandomSpot();
                Tween.KillTweensOf(star.Transform, complete: true);
                var s = star;
                var seq = Tween.NewSequence();
                seq.Append(s.Transform.TweenScale(0f, d).SetEase(Ease.InCubic));
                seq.Join(s.TweenFade(0.2f, d).SetEase(Ease.InCubic));
                seq.AppendCallback(() =>
                {
                    if (!s.IsAlive) return;
                    s.Transform.LocalScale = Vector3.One;
                    SetAlpha(s, 0.8f);
                    s.Transform.LocalPosition = spot;
                });
                seq.SetTarget(s.Transform);
            }
            yield return new WaitSeconds(0.3f);
        }
    }
}
