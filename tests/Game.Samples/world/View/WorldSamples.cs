using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;

namespace RavoView;

/// <summary>Builds running markets in a fresh scene without the loading screen: to look at the world, and for tests and benchmarks.</summary>
public static class WorldSamples
{
    /// <summary>Column height above the first floor: sky, market and the elevator's top stop.</summary>
    public const float SkyHeight = 200f, StripHeight = 150f;

    /// <summary>
    /// A market with <paramref name="floors"/> unlocked floors, managers on every station and goods on the piles, in
    /// its own canvas. The player state is started when it is not yet; the scene appears once it has loaded.
    /// </summary>
    public static GameObject BuildRunningMarket(int floors)
    {
        var holder = GameObject.CreateUI("RunningMarket");
        holder.AddComponent<Canvas>();
        holder.AddComponent<CanvasScaler>();
        void Build()
        {
            if (!holder.IsAlive) return;
            PrepareState(Math.Clamp(floors, 1, 30), managers: true, goods: true);
            // The loading screen opens the market's bundles; a sample skips it, so it opens them itself.
            var market = RavoUserDataController.Instance.GetUserCommonData()?.CurrentIndex ?? 1;
            RavoAreaResLoadHelper.Instance.Init(market);
            RavoCityResLoadHelper.Instance.Init(market);
            BuildScene(holder.Transform);
        }
        if (RavoGameDataController.Instance.IsReady) Build();
        else
        {
            // A sample plays on a save of its own, so looking at it never rewrites a player's market.
            Game.GameRoot.Current.Seams.SavePath = Path.Combine(Path.GetTempPath(), "RavoMarketSample", Guid.NewGuid().ToString("N"), "save.dat");
            RavoGameDataController.Instance.Init(Build);
        }
        return holder;
    }

    /// <summary>Makes the current market match a sample: unlocked floors, optionally managers on every station and goods on the piles.</summary>
    public static void PrepareState(int floors, bool managers, bool goods)
    {
        var c = RavoUserDataController.Instance;
        var records = c.GetUserDataHelper();
        if (!records.IsAccountLoaded || !records.IsMarketLoaded) return;
        var m = c.GetUserData();
        var a = c.GetUserCommonData();
        EnsureTables();
        EnsureGoodsNames();
        var tables = RavoGameDataController.CurrentTables;
        a.GuideOnceDataModel.SetGuidState("RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER", GuideState.Complete);
        a.GuideOnceDataModel.SetGuidState("RAVO_GUIDE_KEY_FOURTH_100_Cash", GuideState.Complete);
        var list = m.WorkerDataModle.WorkerDataList;
        while (list.Count < floors && tables.WorkerDataList.TryGetValue(list.Count, out var rows) && rows.Count > 0)
        {
            // Later floors start at a later level, as a player who has been at it for a while would have them.
            var level = Math.Min(rows.Count - 1, Math.Max(0, 9 - list.Count / 3));
            list.Add(rows[level]);
        }
        if (tables != null)
        {
            if (tables.ElevatorDataList.Count > 9) m.ElevatorDataModel.ElevatorData = tables.ElevatorDataList[9];
            if (tables.CustomerDataList.Count > 9) m.CustomerDataModel.CustomerData = tables.CustomerDataList[9];
        }
        if (goods)
        {
            var store = m.WorkerDataModle.WorkerStoreCashList;
            while (store.Count < list.Count) store.Add(0);
            for (var f = 0; f < list.Count; f++) store[f] = list[f].ItemCapacity * (1 + f % 3);
            m.ElevatorDataModel.ElevatorStoreCash = m.CustomerDataModel.CustomerData.BuyPerCustomer * 4;
        }
        if (!managers) return;
        var mm = m.ManagerDataModel;
        for (var f = 0; f < list.Count; f++)
            if (!mm.AssignWorkerManagerDataList.TryGetValue(f, out var assigned) || assigned == null)
                mm.AssignWorkerManagerDataList[f] = Manager(ManagerType.Worker, f);
        mm.AssignElevatorManagerData ??= Manager(ManagerType.Elevator, 0);
        mm.AssignCustomerManagerData ??= Manager(ManagerType.Customer, 0);
    }

    private static RavoManagerData Manager(ManagerType type, int n) => new()
    {
        Id = 9000 + (int)type * 100 + n, Name = "Sample " + type, MType = type, Level = ManagerLevel.Junior, SkillValueX = 2,
        SkillActiveTime = 30, SkillCooldown = 60, SkillEffectId = type == ManagerType.Worker ? 8 : type == ManagerType.Elevator ? 11 : 4,
    };

    private static readonly string[] GoodsShapes = ["Fruit", "Soda", "Gift", "Jam", "Cookie", "Candy"];
    private static readonly string[] GoodsTiers = ["", "Fresh ", "Fancy ", "Royal ", "Golden "];

    // Without the packaged texts the floors would read "Unknown Localization key!"; a sample names its goods itself.
    private static void EnsureGoodsNames()
    {
        if (!RavoGameDataController.Instance.HasTables) return;
        var t = RavoGameDataController.Instance.GetGameData();
        for (var f = 0; f < 30; f++)
        {
            var key = "Goods_Name_" + (f / 6 + f % 6 * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!t.LocalizationList.ContainsKey(key)) t.LocalizationList[key] = GoodsTiers[f / 6] + GoodsShapes[f % 6];
        }
    }

    // Without packaged tables (an early checkout of the game), a sample still needs rows to run on.
    private static void EnsureTables()
    {
        if (!RavoGameDataController.Instance.HasTables) return;
        var t = RavoGameDataController.Instance.GetGameData();
        if (t.WorkerDataList.Count == 0)
            for (var f = 0; f < 30; f++)
            {
                var rows = new List<RavoWorkerData>();
                for (var l = 1; l <= 20; l++)
                {
                    var scale = Math.Pow(1.6, f) * l;
                    rows.Add(new RavoWorkerData
                    {
                        WorkerLevel = l, WorkerNum = Math.Min(1 + l / 4, 6), TrackMovementSpeedRate = 1f + 0.05f * l, CreateSpeed = 4 * scale,
                        ItemCapacity = 10 * scale, UpgradeCost = 50 * scale,
                    });
                }
                t.WorkerDataList[f] = rows;
            }
        if (t.ElevatorDataList.Count == 0)
            for (var l = 1; l <= 20; l++)
                t.ElevatorDataList.Add(new RavoElevatorData { ElevatorLevel = l, LoadMax = 200 * Math.Pow(1.8, l), MovementSpeedRate = 2.5 + 0.1 * l, LoadingSpeed = 150 * Math.Pow(1.8, l), UpgradeCost = 60 * l });
        if (t.CustomerDataList.Count == 0)
            for (var l = 1; l <= 20; l++)
                t.CustomerDataList.Add(new RavoCustomerData
                {
                    CustomerLevel = l, CustomersNum = Math.Min(2 + l / 3, 5), BuyPerCustomer = 40 * Math.Pow(1.8, l), ShoppingSpeed = 60 * Math.Pow(1.8, l),
                    CustomerWalkingSpeedRate = 1f + 0.03f * l, UpgradeCost = 70 * l,
                });
    }

    /// <summary>Builds the market scene of the current market's saved state under a parent (a new canvas when none is given).</summary>
    public static RavoWorldScene BuildScene(Transform? parent = null)
    {
        RavoWorldTemplates.RegisterAll();
        var scene = new RavoWorldScene();
        var canvas = parent?.GameObject.GetComponent<Canvas>();
        if (canvas == null)
        {
            var holder = GameObject.CreateUI("World", parent);
            canvas = holder.AddComponent<Canvas>();
            holder.AddComponent<CanvasScaler>();
        }
        var root = canvas.GameObject;
        scene.Canvas = canvas;

        var viewport = RavoWorldBuilders.Rect(root.Transform, "Viewport", Vector2.Zero, new Vector2(1080, 1920));
        viewport.Stretch();
        var viewportImg = viewport.GameObject.AddComponent<Image>();
        viewportImg.Color = new Color(0.55f, 0.8f, 0.97f);
        viewport.GameObject.AddComponent<RectMask>();
        var m = RavoUserDataController.Instance.GetUserData();
        var unlocked = m?.WorkerDataModle.WorkerDataList.Count ?? 0;
        var views = Math.Clamp(unlocked + 1, 1, 30);
        var height = SkyHeight + RavoWorldBuilders.MarketHeight + StripHeight + views * RavoWorldBuilders.FloorHeight + 217f;
        var column = GameObject.CreateUI("Column", viewport).RectTransform;
        column.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080, height), new Vector2(0.5f, 1f));
        scene.Column = column;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = column;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scene.Scroll = scroll;

        float Top(float y, float h) => -y - h / 2f;
        var sky = RavoWorldBuilders.Img(column, "Sky", new Vector2(0, Top(0, SkyHeight + 200)), new Vector2(1080, SkyHeight + 200));
        RavoGameWorldPieces.PlaceTop(sky.RectTransform, 0, SkyHeight + 200);
        RavoWorldSprites.SetCity(sky, "rv_market_top_bg");

        var strip = RavoWorldBuilders.Img(column, "Strip", Vector2.Zero, new Vector2(1080, StripHeight));
        RavoGameWorldPieces.PlaceTop(strip.RectTransform, SkyHeight + RavoWorldBuilders.MarketHeight, StripHeight);
        RavoWorldSprites.SetCity(strip, "rv_worker_top");

        // Floors first, so the elevator shaft and cab draw over their bays.
        var floorGroup = GameObject.CreateUI("Floors", column).RectTransform;
        var floorsTop = SkyHeight + RavoWorldBuilders.MarketHeight + StripHeight;
        RavoGameWorldPieces.PlaceTop(floorGroup, floorsTop, views * RavoWorldBuilders.FloorHeight);
        var elevatorView = RavoGameWorldPieces.BuildElevatorView(column, floorsTop - StripHeight / 2f, floorsTop + views * RavoWorldBuilders.FloorHeight);
        scene.ElevatorView = elevatorView;
        scene.MarketPile = elevatorView.m_GoodsStoragePlace!;
        var market = RavoGameWorldPieces.BuildMarket(column, SkyHeight, scene.MarketPile);
        scene.CustomerView = market;
        scene.Desk = market.m_CashierDesk!;
        ((RectTransform)market.Transform).SetSiblingIndex(strip.RectTransform.GetSiblingIndex() + 1);
        for (var i = 0; i < views; i++)
        {
            var obj = RavoWorldTemplates.GameTemplate(RavoWorldTemplates.WorkerViewPath)?.Instantiate(floorGroup);
            var view = obj?.GetComponent<RavoWorkerView>();
            if (view == null) continue;
            var rt = (RectTransform)view.Transform;
            rt.Place(new Vector2(0.5f, 1f), new Vector2(0, -RavoWorldBuilders.FloorHeight * (i + 0.5f)), new Vector2(1080, RavoWorldBuilders.FloorHeight));
            view.CurFloorIndex = i;
            var isUnlock = i < unlocked;
            var row = isUnlock ? m!.WorkerDataModle.WorkerDataList[i] : LevelOneRow(i);
            view.InitWorker(row, isUnlock);
            if (isUnlock) elevatorView._WorkerViewList.Add(view);
            else
            {
                var captured = view;
                view.OnUnlockNewFloor = () => elevatorView.OnUnlockNewFloor(captured);
            }
            scene.Floors.Add(view);
        }
        elevatorView.InitElevator();
        scroll.VerticalNormalizedPosition = 1f;
        return scene;
    }


    private static RavoWorkerData LevelOneRow(int floor)
    {
        var t = RavoGameDataController.CurrentTables;
        if (t.WorkerDataList.TryGetValue(floor, out var rows) && rows.Count > 0) return rows[0];
        return new RavoWorkerData { WorkerLevel = 1, WorkerNum = 1, TrackMovementSpeedRate = 1f, CreateSpeed = 1, ItemCapacity = 1 };
    }


}
