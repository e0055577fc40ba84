namespace GameUtil;

/// <summary>Currency fly effects (icons into a counter, which counts up as they land) and the currency bursts; it animates, it never credits.</summary>
public static class CashAnimController
{
    /// <summary>Folder of the fly icon templates.</summary>
    public const string GameCommonPath = "Prefabs/Game/GameView/Common/";

    /// <summary>Folder of the fly icon templates below the game templates.</summary>
    public const string GameCommonFolder = "GameView/Common";

    /// <summary>Folder of the burst templates.</summary>
    public const string ParticlePath = "Prefabs/ParticleSystem/";

    /// <summary>Icons spawned per batch.</summary>
    public const int FlyPerCount = 3;

    /// <summary>Real seconds between batches.</summary>
    public const float FlyInterval = 0.025f;

    // The templates are looked up once in a run of the game; the per-area ones again when the area changes.
    private static Templates Loaded => Game.GameRoot.Scoped<Templates>();

    /// <summary>The cash icon of the current area.</summary>
    public static Template? ObjCashFlyAnimPrefab => PerArea(ref Loaded.m_ObjCashFlyAnimPrefab, ref Loaded.mCashFlyIndex, a => AssetUtils.GetGame("CashFlyAnimImage" + a, GameCommonFolder));

    /// <summary>The super-cash icon.</summary>
    public static Template? ObjSuperCashFlyAnimPrefab => Loaded.m_ObjSuperCashFlyAnimPrefab ??= AssetUtils.GetGame("SuperCashFlyAnimImage", GameCommonFolder);

    /// <summary>The cash burst of the current area.</summary>
    public static Template? ObjCashExplosionAnimPrefab => PerArea(ref Loaded.m_ObjCashExplosionAnimPrefab, ref Loaded.mCashExplosionIndex, a => AssetUtils.GetParticle("RavoCashExplosionParticle" + a));

    /// <summary>The super-cash burst.</summary>
    public static Template? ObjSuperCashExplosionAnimPrefab => Loaded.m_ObjSuperCashExplosionAnimPrefab ??= AssetUtils.GetParticle("RavoSuperCashExplosionParticle");

    /// <summary>The VIP cash burst of the current area.</summary>
    public static Template? ObjVipCashExplosionAnimPrefab => PerArea(ref Loaded.m_ObjVipCashExplosionAnimPrefab, ref Loaded.mCashVipIndex, a => AssetUtils.GetParticle("RavoVipCashExplosionParticle" + a));

    /// <summary>The skill-point icon.</summary>
    public static Template? ObjSkillPointAnimPrefab => Loaded.m_ObjSkillPointAnimPrefab ??= AssetUtils.GetGame("SkillPointFlyAnimObj", GameCommonFolder);

    /// <summary>Flies cash icons from a world position into a counter label that counts up from the old amount.</summary>
    public static void CashFlyAnim(Text? targetTxt, GameObject? target, Vector2 worldPos, double lastCash, double addCash, int count, Action? afterFinished)
    {
        if (targetTxt == null || target == null) return;
        FlyAnim(ObjCashFlyAnimPrefab, targetTxt, target.Transform.Position, worldPos, lastCash, addCash, false, count, afterFinished);
    }

    /// <summary>As <see cref="CashFlyAnim"/> with the super-cash icon.</summary>
    public static void SuperCashFlyAnim(Text? targetTxt, GameObject? target, Vector2 worldPos, double lastSuperCash, double addSuperCash, int count, Action? afterFinished)
    {
        if (targetTxt == null || target == null) return;
        FlyAnim(ObjSuperCashFlyAnimPrefab, targetTxt, target.Transform.Position, worldPos, lastSuperCash, addSuperCash, true, count, afterFinished);
    }

    /// <summary>Flies skill-point icons; each landing calls back with its place in its batch.</summary>
    public static void SkillPointFlyAnima(Text? targetTxt, GameObject? target, Vector2 worldPos, Sprite? icon, int count, Action<int>? eachObjFinish, Action? afterFinished, Vector2? sizeDelta = null, GameObject? content = null)
    {
        if (targetTxt == null || target == null) return;
        FlyAnim(ObjSkillPointAnimPrefab, targetTxt, target.Transform.Position, worldPos, icon, count, eachObjFinish, afterFinished, sizeDelta, content);
    }

    /// <summary>The currency worker: batches of icons a real-time interval apart, a shared landing counter and value step.</summary>
    public static void FlyAnim(Template? template, Text? targetTxt, Vector3 targetPos, Vector2 worldPos, double lastValue, double value, bool isSuperCash, int count, Action? afterFinished)
    {
        // Nothing to fly: the caller's continuation must not wait for icons that never come.
        if (template == null || targetTxt == null || count <= 0)
        {
            afterFinished?.Invoke();
            return;
        }
        targetTxt.Value = Format(lastValue, isSuperCash);
        var curCount = 0;
        var completeCount = 0;
        var perValue = value / count;
        var curValue = lastValue;
        bool Landed()
        {
            completeCount++;
            if (completeCount != count) return false;
            afterFinished?.Invoke();
            return true;
        }
        double Step()
        {
            curValue += perValue;
            return curValue;
        }
        void Batch()
        {
            for (var i = 0; i < FlyPerCount && curCount < count; i++)
            {
                var icon = template.Instantiate(FlyParent(null).Transform);
                curCount++;
                if (icon == null) continue;
                icon.Transform.Position = new Vector3(worldPos.X, worldPos.Y, 0f);
                var fly = icon.GetComponent<CashFlyAnim>();
                if (fly != null) fly.ShowFlyAnim(targetTxt, targetPos, Landed, Step, isSuperCash, lastValue + value);
                else
                {
                    // An icon template without its flight lands at once, so the count still completes.
                    GameObject.Destroy(icon);
                    if (!Landed()) Step();
                }
            }
        }
        RavoGameDataController.Instance.StartRoutine(CoroutineUtil.LoopActionRealTime((count + FlyPerCount - 1) / FlyPerCount, FlyInterval, Batch, true));
    }

    /// <summary>The skill-point worker.</summary>
    public static void FlyAnim(Template? template, Text? targetTxt, Vector3 targetPos, Vector2 worldPos, Sprite? icon, int count, Action<int>? eachObjFinish, Action? afterFinished, Vector2? sizeDelta, GameObject? content)
    {
        if (template == null) return;
        if (count <= 0)
        {
            afterFinished?.Invoke();
            return;
        }
        var curCount = 0;
        var completeCount = 0;
        void Landed()
        {
            completeCount++;
            if (completeCount == count) afterFinished?.Invoke();
        }
        void Batch()
        {
            for (var i = 0; i < FlyPerCount && curCount < count; i++)
            {
                var obj = template.Instantiate(FlyParent(content).Transform);
                curCount++;
                if (obj == null) continue;
                var image = obj.GetComponent<Image>();
                if (image != null) image.Sprite = icon;
                if (sizeDelta is { } size && obj.Transform is RectTransform rt) rt.SizeDelta = size;
                obj.Transform.Position = new Vector3(worldPos.X, worldPos.Y, 0f);
                var fly = obj.GetComponent<CashFlyAnim>();
                if (fly != null) fly.ShowFlyAnim(targetTxt, targetPos, i + 1, eachObjFinish, Landed);
                else
                {
                    GameObject.Destroy(obj);
                    eachObjFinish?.Invoke(i + 1);
                    Landed();
                }
            }
        }
        RavoGameDataController.Instance.StartRoutine(CoroutineUtil.LoopActionRealTime((count + FlyPerCount - 1) / FlyPerCount, FlyInterval, Batch, true));
    }

    /// <summary>The area's cash burst at a world position.</summary>
    public static void CashExplosionAnim(Vector2 worldPos, int layer, GameObject? parent, Action? afterFinished, float scale = 1f) =>
        ExplosionAnim(ObjCashExplosionAnimPrefab, worldPos, layer, parent, afterFinished, scale);

    /// <summary>The super-cash burst at a world position.</summary>
    public static void SuperCashExplosionAnim(Vector2 worldPos, int layer, GameObject? parent, Action? afterFinished, float scale = 1f) =>
        ExplosionAnim(ObjSuperCashExplosionAnimPrefab, worldPos, layer, parent, afterFinished, scale);

    /// <summary>Plays a burst under a parent and takes it away when its emission has run its course.</summary>
    public static void ExplosionAnim(Template? template, Vector2 worldPos, int layer, GameObject? parent, Action? afterFinished, float scale = 1f)
    {
        var burst = template == null || parent == null ? null : Burst.Take(Loaded, template, parent);
        if (burst == null)
        {
            afterFinished?.Invoke();
            return;
        }
        var obj = burst.Obj;
        obj.Transform.LocalScale = new Vector3(scale, scale, scale);
        var ps = burst.Emitter;
        obj.Transform.Position = new Vector3(worldPos.X, worldPos.Y, 0f);
        ps.SortingOrder = layer;
        burst.After = afterFinished;
        // A burst that never advances would never end: take it away at once.
        if (ps.SimulationSpeed <= 0f)
        {
            burst.Finish();
            return;
        }
        DelayInvokeUtils.Instance.Schedule(Delay.RealSeconds((ps.LatestBurstTime + ps.Duration) / ps.SimulationSpeed), burst.Finish);
    }

    /// <summary>The VIP cash burst at the parent's centre; it destroys itself when it stops.</summary>
    public static void ShowVipCashExplosion(int layer, GameObject? parent)
    {
        if (parent == null) return;
        var obj = ObjVipCashExplosionAnimPrefab?.Instantiate(parent.Transform);
        if (obj == null) return;
        obj.Transform.LocalPosition = Vector3.Zero;
        var ps = obj.GetComponent<ParticleEmitter>();
        if (ps == null) return;
        ps.SortingOrder = layer;
        ps.StopAction = ParticleStopAction.Destroy;
    }

    // Super cash is shown rounded, cash truncated (never more than is held).
    internal static string Format(double value, bool isSuperCash) =>
        isSuperCash ? NumberUnit.MinifyFormat(value) : NumberUnit.FloorMinifyFormat(value);

    internal static string FormatStored(bool isSuperCash, double fallback)
    {
        // Before the player state has loaded there is no stored amount; the fly's own total stands in.
        var users = RavoUserDataController.Instance;
        if (!users.GetUserDataHelper().IsAccountLoaded) return Format(fallback, isSuperCash);
        var account = users.GetUserCommonData();
        return isSuperCash ? Format(account.SuperCash, true) : Format(account.GetCurrentCash(), false);
    }

    private static GameObject FlyParent(GameObject? content) =>
        content != null && content.IsAlive ? content : RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_GUIDE_TOP);

    private static int AreaIndex() => RavoUserDataController.Instance.GetUserCommonData().AreaIndex;

    private static Template? PerArea(ref Template? cached, ref int index, Func<string, Template?> load)
    {
        var area = AreaIndex();
        if (cached != null && index == area) return cached;
        cached = load(area.ToString(System.Globalization.CultureInfo.InvariantCulture));
        index = area;
        return cached;
    }

    // A burst that has run its course is put away under its parent and played again by the next burst of its template
    // there: the checkout bursts every few seconds, and would otherwise build and destroy an object each time. A kept
    // burst does not destroy itself when its pieces are gone; it is put away when its time is up.
    private sealed class Burst
    {
        private readonly Stack<Burst> _pool;
        private readonly List<ParticleEmitter> _emitters;

        private Burst(Stack<Burst> pool, GameObject obj, List<ParticleEmitter> emitters)
        {
            _pool = pool;
            Obj = obj;
            _emitters = emitters;
            Finish = Done;
        }

        public GameObject Obj { get; }

        /// <summary>The emitter on the burst's root, whose cycle sets how long it lasts.</summary>
        public ParticleEmitter Emitter => _emitters[0];

        public Action? After;

        public readonly Action Finish;

        public static Burst? Take(Templates loaded, Template template, GameObject parent)
        {
            var key = (template, parent);
            if (!loaded.Bursts.TryGetValue(key, out var pool)) loaded.Bursts[key] = pool = new Stack<Burst>();
            while (pool.TryPop(out var kept))
            {
                if (!kept.Obj.IsAlive) continue;
                kept.Obj.SetActive(true);
                foreach (var e in kept._emitters) e.Play();
                return kept;
            }
            var obj = template.Instantiate(parent.Transform);
            if (obj == null) return null;
            if (obj.GetComponent<ParticleEmitter>() is not { } root)
            {
                GameObject.Destroy(obj);
                return null;
            }
            var emitters = obj.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            emitters.Remove(root);
            emitters.Insert(0, root);
            foreach (var e in emitters) e.StopAction = ParticleStopAction.None;
            return new Burst(pool, obj, emitters);
        }

        private void Done()
        {
            if (Obj.IsAlive)
            {
                foreach (var e in _emitters) e.Stop(clear: true);
                Obj.SetActive(false);
                _pool.Push(this);
            }
            var after = After;
            After = null;
            after?.Invoke();
        }
    }

    private sealed class Templates
    {
        public readonly Dictionary<(Template, GameObject), Stack<Burst>> Bursts = new();
        public Template? m_ObjCashFlyAnimPrefab, m_ObjSuperCashFlyAnimPrefab, m_ObjCashExplosionAnimPrefab;
        public Template? m_ObjSuperCashExplosionAnimPrefab, m_ObjVipCashExplosionAnimPrefab, m_ObjSkillPointAnimPrefab;
        public int mCashFlyIndex = -1, mCashExplosionIndex = -1, mCashVipIndex = -1;
    }
}
