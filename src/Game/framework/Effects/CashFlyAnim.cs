namespace GameUtil;

/// <summary>One flying currency icon: bursts out near its start, flies a curved path into the counter and reports its landing.</summary>
public sealed class CashFlyAnim : Behaviour
{
    /// <summary>Design units that make one unit of the flight formulas (the screen is 19.2 such units high).</summary>
    public const float UnitSize = 100f;

    /// <summary>Easing of the flight; null flies with a smooth in-out.</summary>
    public EaseCurve? AnimCurve;

    /// <summary>Radius of the random start offset, in the parent's local units.</summary>
    public float RandomPos = 25f;

    /// <summary>Scale of the random bulge of the flight curve.</summary>
    public float ExplosionTime = 1.5f;

    /// <summary>Scale of the random bulge of the flight curve.</summary>
    public float ExplosionSpeed = 2f;

    /// <summary>Divides the flight duration.</summary>
    public float MoveSpeed = 3.8f;

    /// <summary>The flight's duration in seconds, known once the flight has started.</summary>
    public float FlightTime { get; private set; }

    /// <summary>Currency flight: on landing the counter is asked whether this was the last icon, and the label steps up (or shows the stored amount) and pulses.</summary>
    public void ShowFlyAnim(Text? targetTxt, Vector3 targetPos, Func<bool> addCountFunc, Func<double> addValueFunc, bool isSuperCash) =>
        ShowFlyAnim(targetTxt, targetPos, addCountFunc, addValueFunc, isSuperCash, double.NaN);

    /// <summary>As the currency flight; the total is shown at the last landing when no player state is loaded.</summary>
    public void ShowFlyAnim(Text? targetTxt, Vector3 targetPos, Func<bool> addCountFunc, Func<double> addValueFunc, bool isSuperCash, double total)
    {
        var path = PlanPath(targetPos, ExplosionSpeed, ExplosionTime);
        FlightTime = MathF.Sqrt(BezierUtils.GetBeizerPathDistance(path) / UnitSize / 5f) * (5f / MoveSpeed);
        Fly(path, () =>
        {
            var last = addCountFunc();
            var alive = Alive(targetTxt);
            if (!last)
            {
                var v = addValueFunc();
                if (alive) targetTxt!.Value = CashAnimController.Format(v, isSuperCash);
            }
            else if (alive) targetTxt!.Value = CashAnimController.FormatStored(isSuperCash, double.IsNaN(total) ? 0 : total);
            if (alive) Pulse(targetTxt!);
        });
    }

    /// <summary>Skill-point flight in the parent's local space: on landing the per-icon callback gets the icon's place in its batch.</summary>
    public void ShowFlyAnim(Text? targetTxt, Vector3 targetPos, int add, Action<int>? onFinish, Action addCountAction)
    {
        var path = PlanPath(targetPos, ExplosionSpeed * 10f, ExplosionTime * 10f);
        FlightTime = MathF.Sqrt(BezierUtils.GetBeizerPathDistance(path) / UnitSize / 5f) * (0.4f / MoveSpeed);
        Fly(path, () =>
        {
            onFinish?.Invoke(add);
            if (Alive(targetTxt)) Pulse(targetTxt!);
            addCountAction();
        });
    }

    // Works in the parent's local space (design units) with UnitSize design units to one formula unit.
    private Vector3[] PlanPath(Vector3 targetWorld, float speed, float time)
    {
        var random = TweenRunner.For(Runtime.Current).Random;
        var parent = Transform.Parent;
        var t = parent == null ? targetWorld : parent.InverseTransformPoint(targetWorld);
        var local = Transform.LocalPosition;
        var offset = InsideUnitCircle(random) * RandomPos;
        Transform.LocalPosition = new Vector3(local.X + offset.X, local.Y + offset.Y, 0f);
        var p0 = Transform.LocalPosition;
        var bulge = InsideUnitCircle(random) * speed * time * UnitSize * MathF.Sqrt(Math.Clamp(MathF.Abs(t.Y - p0.Y) / UnitSize / 5f, 0f, 1f));
        var control = p0 + new Vector3(bulge, 0f);
        var end = new Vector3(t.X, t.Y, p0.Z);
        return BezierUtils.GetBeizerList(p0, control, end, 16);
    }

    private void Fly(Vector3[] path, Action landed)
    {
        var tween = Transform.TweenPath(path, FlightTime, local: true).SetUnscaled();
        if (AnimCurve != null) tween.SetEase(AnimCurve);
        else tween.SetEase(Ease.InOutSine);
        tween.OnComplete(() =>
        {
            landed();
            GameObject.Destroy(GameObject);
        });
    }

    private static void Pulse(Text label)
    {
        var tr = label.Transform;
        if (Tween.IsTweening(tr)) return;
        var seq = Tween.NewSequence().SetTarget(tr).SetUnscaled();
        seq.Append(tr.TweenScale(1.15f, 0.08f).SetEase(Ease.OutQuad));
        seq.Append(tr.TweenScale(1f, 0.08f).SetEase(Ease.InQuad));
    }

    private static bool Alive(Text? t) => t != null && t.IsAlive && t.GameObject.IsAlive && !t.GameObject.IsDestroyPending;

    private static Vector2 InsideUnitCircle(Random random)
    {
        var angle = random.NextDouble() * Math.PI * 2;
        var r = Math.Sqrt(random.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * r), (float)(Math.Sin(angle) * r));
    }
}
