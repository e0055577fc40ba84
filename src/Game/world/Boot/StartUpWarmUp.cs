using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine.Storage;
using Engine.Tweening;
using GameUtil;
using NuboClient;
using NuboMonetizationAds;
using NuboUnityNetwork;

namespace RavoView;

/// <summary>
/// Reads, on a thread of its own while the window opens and the loading screen waits, the packaged configurations the
/// start-up then reads on the main thread (the set-up asset, the remote configuration with its ad sections re-read as
/// the start of the ads re-reads them, the shop configuration, the mediation's model, the expedition and calendar
/// tables), the interface atlases and the first market's art (its continent's bundle and its own), runs the mediation's,
/// the market views' and the purchases' first collections, tweens and queries over the game's own types, compiles the
/// save file's code for the values the player's records hold, and throws the results away, all but the shop
/// configuration, which the purchases' first step takes when it finds the same text, and the atlases, which the game's
/// loads of them take when their manifests hold the same text.
/// The JSON reader describes each type once per set of options and runs the framework's code for the game's own types
/// (its enums in lists, dictionaries and converters), code that exists only once it is compiled at run time: no image
/// compiled ahead of time can hold it. Done here, the main thread finds both ready. It touches nothing of the running
/// game but the purchases' kinds by name, the table they build once from the store's enums, the money texts' powers of
/// ten, and the shop configuration and atlases it hands over, and logs nothing.
/// </summary>
public static class StartUpWarmUp
{
    /// <summary>Starts the reads on a background thread; returns at once.</summary>
    public static void Start(string assetsDirectory) =>
        new Thread(() => Run(assetsDirectory)) { IsBackground = true, Name = "start-up warm-up" }.Start();

    /// <summary>The reads, on the calling thread.</summary>
    public static void Run(string assetsDirectory)
    {
        var packaged = Game.GameSeams.FilesBelow(assetsDirectory);
        NumberTexts();
        LocalTime();
        Fractions();
        Try(() => Read<GameSetupRawConfig>(packaged(GameSetupRawConfig.AssetPath + ".json")));
        Try(() => AdSections(packaged(NuboConfigCache.PackagedConfigPath + ".json")));
        // Kept for the purchases' first step, which takes it when it reads the same text.
        Try(() => RavoLocalConfigController.ParseShopConfigAhead(packaged));
        var tables = Game.GameSeams.FileStreamsBelow(assetsDirectory);
        RavoTableStore.Read(tables, RavoExplorTotalRewardConfig.AssetName, typeof(RavoExplorTotalRewardConfig));
        RavoTableStore.Read(tables, RavoDailyRewardConfig.AssetName, typeof(RavoDailyRewardConfig));
        InterfaceAtlases(assetsDirectory);
        FirstMarketArt(assetsDirectory);
        Compile(typeof(Tweener<Vector2>), typeof(Tweener<Vector3>), typeof(List<Vector3>));
        // The bottom bar's first look at the props the player holds, a query over the props' enum.
        _ = new Dictionary<TypeOfProp, Dictionary<int, int>>().Where(p => p.Value.Count > 0).Select(p => p.Key).ToList();
        // The purchases' first step: the store's kinds by name, which the purchases read from the store's enums once,
        // and a subscription's latest payment in the ledger.
        RuntimeHelpers.RunClassConstructor(typeof(RavoController.RavoPurchaseManager).TypeHandle);
        _ = new List<RavoController.SimulatedTransaction>().Where(t => t.PaidAt > 0).Select(t => t.PaidAt).DefaultIfEmpty(0).Max();
        PlayerRecords();
        RecordCollections();
        RecordShapes();
        GameViewStart();
        RecordRoundTrips();
        GameViewPlaced();
        FirstParts();
        GameViewWakes();
        GameViewShown();
    }

    // The frames that place the game view and start its views: the cash counter's first money text (the amount cut to
    // its digits, the texts' cache of its own over fractions, its number written), and the bottom bar's tabs kept by
    // their buttons, the framework's comparer of the buttons made on the first of them: a millisecond and half of one of
    // first calls on the main thread. The texts' cache is this thread's own; the suffixes are the fixed ones start-up
    // builds.
    private static void GameViewShown()
    {
        _ = NumberUnit.FloorMinifyFormat(1234.5);
        _ = NumberUnit.FloorMinifyFormat(12);
        _ = NumberUnit.MinifyFormat(1234.5);
        Compared<Engine.UI.Button>(null!);
    }

    // The two frames after the game view is placed: the views' starts (the market floor with its shelf and first
    // customers, the buttons and the bottom bar), then the first floor views, the first with its lock panel and, for a
    // new player, the first forced guide on the overlay. The first call of each of their methods made the main thread
    // find its code in the images and load the types it names, a third of those frames. Readied here with their lambdas'
    // and routines' classes, without making any of them.
    private static void GameViewWakes() => Compile(WithNested(
        typeof(RavoGameView), typeof(RavoCustomerView), typeof(RavoCustomer), typeof(RavoGameTopView), typeof(RavoGameBottomView),
        typeof(RavoMainBottomView), typeof(RavoMainView), typeof(RavoVideoRewardTipContent), typeof(RavoVideoRewardTipWidget),
        typeof(RavoShelfBase), typeof(RavoTwoShelfBase), typeof(RavoShelfMarket1), typeof(RavoStationManagerButton),
        typeof(ElevatorUpgradeButton), typeof(ElevatorManagerButton), typeof(RavoAirshipAdCreator), typeof(RavoAdsBoostContent),
        typeof(RavoMarketSign), typeof(RavoTextFitter), typeof(UpgradePricing), typeof(RavoGameData.RavoStationRates),
        typeof(RavoGameData.RavoMapNames), typeof(Messenger), typeof(RavoGoodsStoragePlace), typeof(RavoWorldTemplates),
        typeof(RavoWorkerView), typeof(RavoWorkerLockView), typeof(RavoWorker), typeof(RavoGoodsManager),
        typeof(RavoMainGuideView), typeof(RavoGuiderView), typeof(RavoGuideBubblePlacement), typeof(RavoGuideTargets),
        typeof(RoundRectGuidanceController), typeof(RavoGuideModule), typeof(RavoController.RavoGuideEventController),
        typeof(RavoController.RavoGuideGate), typeof(RavoController.EventLogger), typeof(RavoController.RavoGameDataCalculater),
        typeof(SafeAreaUtil), typeof(DelayInvokeUtils), typeof(DoubleComparer), typeof(Sequence), typeof(Tween).Assembly.GetType("Engine.Tweening.Timeline")!,
        typeof(Engine.Animation.PoseTable), typeof(Engine.Animation.Skeleton), typeof(RavoWorldBuilders), typeof(UpgradeWorldAttach),
        typeof(RavoWindowManager), typeof(Engine.Transform), typeof(Engine.UI.Text), typeof(Engine.UI.Selectable), typeof(Tween),
        typeof(TweenExtensions), typeof(Engine.UI.UIEvent<Vector2>), typeof(HashSet<Engine.KeyCode>),
        typeof(Dictionary<string, float>), typeof(Dictionary<string, float>.Enumerator), typeof(Dictionary<string, Vector4>),
        typeof(Dictionary<string, Vector4>.Enumerator), typeof(Dictionary<string, Engine.Color>),
        typeof(Dictionary<string, Engine.Color>.Enumerator), typeof(Dictionary<string, Delegate>)));

    private static Type[] WithNested(params Type[] types) =>
        [.. types.SelectMany(t => t.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Where(n => !n.ContainsGenericParameters).Prepend(t))];

    // The first station widgets, floor conveyor and figure the game view's start wakes: the first of each kind made
    // the main thread resolve and load their code and types, the checkout's widgets five times the elevator's that
    // follow. Readied here without making any of them.
    private static void FirstParts() => Compile(
        typeof(Engine.Animation.SkeletonGraphic), typeof(Engine.Animation.Skeleton), typeof(Engine.Animation.AnimationState), typeof(Engine.Animation.Slot),
        typeof(Engine.Animation.TrackEntry), typeof(RavoConveyorAnimation), typeof(Engine.Rendering.Material), typeof(RavoWorldSprites),
        typeof(UpgradeWorldWidgets), typeof(UpgradeKit), typeof(ViewKit), typeof(CustomerUpgradeButton), typeof(RavoAdStationUpgradeButton),
        typeof(RavoUpgradeButton), typeof(CustomerManagerButton), typeof(RavoManagerButton), typeof(RavoManagerSkillButton), typeof(ZNBtnFlashAnimation));

    // The frames that place the game view and wake its first floor: the renderer's key of a hidden shader (an effect's
    // name and a texture) and fractional numbers compared through the framework's default comparers, the drawn-area
    // grid's first fill, the timelines' first list and an enum written into a text, each a copy of the framework's code
    // of its own. The comparers are taken by reflection, as the dictionaries take them, so that no call here is bound to
    // the known type and skips the code the game runs.
    private static void GameViewPlaced()
    {
        Compared(("", 0u));
        Compared(0d);
        Array.Fill(new bool[64], true);
        if (typeof(Tween).Assembly.GetType("Engine.Tweening.Timeline+Item") is { } item)
            RuntimeHelpers.RunClassConstructor(typeof(List<>).MakeGenericType(item).TypeHandle);
        // An enum's name written into a text, as the views' labels and names write them.
        _ = ((ISpanFormattable)ManagerType.Customer).TryFormat(stackalloc char[32], out _, default, null);
    }

    private static void Compared<T>(T value)
    {
        var comparer = (IEqualityComparer<T>)typeof(EqualityComparer<T>).GetProperty(nameof(EqualityComparer<T>.Default))!.GetValue(null)!;
        _ = comparer.Equals(value, value) && comparer.GetHashCode(value!) != 0;
    }

    // The game view's first frame awake. Its views join the player's events as they start, and an event's second
    // listener makes the runtime build, for that kind of event, the code that calls several listeners: code no image
    // compiled ahead of time holds, four of them built on the main thread in that frame. The scroll view's first move
    // and the tweens' shakes, over the framework's vectors, are not in the images either. Made here on throwaway
    // listeners.
    private static void GameViewStart()
    {
        Several<Action<long>>(_ => { });
        Several<Action<TypeOfProp>>(_ => { });
        Several<Action<RewardAdsType>>(_ => { });
        Several<Action<RewardAdsType, int>>((_, _) => { });
        Several<Action<int, int>>((_, _) => { });
        Several<Action<double, double>>((_, _) => { });
        Several<Action<int, RewardTaskType>>((_, _) => { });
        Several<Action<bool, float>>((_, _) => { });
        Several<Action<int, SkillType, int>>((_, _, _) => { });
        Compile([typeof(Engine.UI.ScrollRect), .. typeof(TweenExtensions).GetNestedTypes(BindingFlags.NonPublic)]);
    }

    private static void Several<T>(T listener) where T : Delegate => _ = Delegate.Combine(listener, listener);

    // The frame that takes in the player's records reads and writes the save file's values of the game's value types, a
    // copy of the save file's code for each of them, and checks the tables' and the rewards' kinds against their enums.
    // Compiled here, on no save file: nothing is read or written.
    private static void PlayerRecords()
    {
        PrepareStoredAccess(StoredValues);
        _ = Enum.IsDefined(default(SkillType));
        _ = Enum.IsDefined(default(ManagerEffectName));
        _ = Enum.IsDefined(default(TypeOfProp));
        IReadOnlyCollection<int> markets = new Dictionary<int, double>().Keys;
        foreach (var _ in markets) { }
        _ = markets.Count;
        _ = new List<KeyValuePair<TypeOfProp, int>>();
        // The reward tasks join the player's events in that frame, two kinds of them as a second listener.
        Several<Action<int>>(_ => { });
        Several<Action<int, int, int>>((_, _, _) => { });
    }

    // The money texts' powers of ten, read from their decimal text once for the whole run: several hundred numbers,
    // which the frame that starts loading the tables read on the main thread.
    private static void NumberTexts() => RuntimeHelpers.RunClassConstructor(typeof(NumberUnit).TypeHandle);

    // The system's time zone, read once for the whole run: the records' frame asks first whether the player's last day
    // is over, in local time.
    private static void LocalTime() => _ = TimeZoneInfo.Local.GetUtcOffset(DateTime.UnixEpoch);

    // The framework's comparer of fractions, a copy of its code of its own, which the game view's first build compiled
    // on the main thread as it compares sizes and positions.
    private static void Fractions() => Compared(0f);

    // The save file's reader makes the records' dictionaries and lists through their untyped interfaces, the account's
    // checks walk their keys, and the writer walks them through the untyped interfaces again (an empty list too, as a
    // new player's records hold them): for the value types the records hold, each a copy of the framework's code of its
    // own. A returning player's records frame and the first save after loading compiled them on the main thread. Made
    // and walked here on throwaway collections.
    private static void RecordCollections()
    {
        Map(0, 0d);
        Map(0, 0);
        Map(0, (RavoBaseData?)null);
        Map(default(TypeOfProp), 0);
        Map(default(TypeOfProp), (Dictionary<int, int>?)null);
        Map(default(RewardTaskType), 0d);
        Map("", default(GuideState));
        List(0d);
        List(0);
    }

    // The value types the player's records store one by one.
    private static readonly Type[] StoredValues =
        [typeof(int), typeof(long), typeof(bool), typeof(float), typeof(double), typeof(ManagerType), typeof(RewardTaskState)];

    // The lists, maps and records the player's records store.
    private static readonly Type[] StoredRecords =
    [
        typeof(Dictionary<int, RavoBaseData>), typeof(Dictionary<int, double>), typeof(Dictionary<TypeOfProp, Dictionary<int, int>>),
        typeof(Dictionary<TypeOfProp, int>), typeof(Dictionary<RewardTaskType, double>), typeof(List<double>), typeof(List<int>),
        typeof(List<RavoWorkerData>), typeof(List<int[]>), typeof(List<RavoMergeData?>), typeof(List<Dictionary<int, int>>),
        typeof(List<RavoExplorItemModel>), typeof(List<string>), typeof(Dictionary<string, RavoStoreDelivery>),
        typeof(List<RavoManagerData>), typeof(Dictionary<int, RavoManagerData?>), typeof(RavoExplorItemModel), typeof(RavoGuideData),
        typeof(RavoGuideOnceData), typeof(RavoManagerData), typeof(Dictionary<int, int>),
        typeof(RavoIapBuffData), typeof(RavoInviteBuffData), typeof(List<RavoCardBuffData>), typeof(Dictionary<int, RavoSkillBuffData>),
        typeof(List<RavoToolBuffData>),
    ];

    // The player's records, made in the records' frame: their code and the compiler's classes for their lambdas.
    private static readonly Type[] PlayerRecordTypes =
    [
        typeof(RavoSaveableData), typeof(RavoMainData), typeof(RavoUserCommonDataModel), typeof(RavoUserPropModel), typeof(RavoStoreIapModel),
        typeof(RavoGuideOnceDataModel), typeof(RavoAdsShowDataModel), typeof(RavoExplorDataModel), typeof(RavoSkillPointModel),
        typeof(RavoDailyRewardModel), typeof(RavoSubscribeModel), typeof(RavoCashDataModel), typeof(RavoCustomerDataModel),
        typeof(RavoElevatorDataModel), typeof(RavoWorkerDataModel), typeof(RavoManagerDataModel), typeof(RavoGuideDataModel),
        typeof(RavoRewardTaskDataModel), typeof(RavoBuffCommonDataModle), typeof(RavoUserDataHelper), typeof(RavoBuffDataHelper),
        typeof(RavoBuffDataController), typeof(RavoRewardTaskController),
    ];

    // How the save file stores each of the records' values, worked out by reflection over their types the first time one
    // is read or written: the records' frame of a returning player read them all.
    private static void RecordShapes() => SaveFile.Describe(StoredRecords);

    // A returning player's records frame then decoded them by reflection for the first time: each record made by its
    // constructor, its members set, its collections and enums made, each a first call the runtime sets up. Stored and
    // read back here on made-up values in memory; the records' own constructors, which read the player's save file, are
    // not run, only those of the rows and entries they hold, which set their fields and nothing else.
    private static void RecordRoundTrips()
    {
        SaveFile.Rehearse(StoredValues);
        SaveFile.Rehearse(StoredRecords);
        PrepareStoredAccess(StoredRecords);
        var loadOr = typeof(RavoSaveableData).GetMethod("LoadOr", BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var type in StoredRecords)
        {
            Try(() => RuntimeHelpers.PrepareMethod(loadOr.MakeGenericMethod(type).MethodHandle));
            // The records' defaults, each a function of its own type.
            _ = typeof(Func<>).MakeGenericType(type).TypeHandle;
        }
        foreach (var type in PlayerRecordTypes)
        {
            Compile(type);
            // The compiler's classes for the records' lambdas and iterators: their code, and the cached lambdas made.
            foreach (var inner in type.GetNestedTypes(BindingFlags.NonPublic))
                if (inner.Name.StartsWith('<') && !inner.ContainsGenericParameters)
                {
                    Compile(inner);
                    RuntimeHelpers.RunClassConstructor(inner.TypeHandle);
                }
        }
        // The kinds of handler the records' frame hangs on the player's events, one for each event.
        foreach (var e in typeof(RavoUserDataController).GetEvents()) _ = e.EventHandlerType!.TypeHandle;
    }

    // The save file's reads and writes of the types, each a copy of the save file's code, through the runtime's method
    // preparation: no save file is opened, read or written.
    private static void PrepareStoredAccess(Type[] types)
    {
        foreach (var name in new[] { nameof(SaveFile.Load), nameof(SaveFile.Save) })
        {
            var method = typeof(SaveFile).GetMethod(name)!;
            foreach (var type in types)
                Try(() => RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(type).MethodHandle));
        }
    }

    private static void Map<TKey, TValue>(TKey key, TValue value) where TKey : notnull
    {
        // Made as the reader makes them: called in place, the constructor would only be inlined here.
        var read = (System.Collections.IDictionary)Activator.CreateInstance(typeof(Dictionary<TKey, TValue>), 1)!;
        if (!read.Contains(key)) read.Add(key, value);
        var map = (Dictionary<TKey, TValue>)read;
        _ = map.ContainsKey(key);
        foreach (var _ in map.Keys) { }
        _ = map.Keys.ToList();
        _ = map.Keys.Where(k => !k.Equals(key)).ToList();
        foreach (System.Collections.DictionaryEntry pair in read) _ = (pair.Key, pair.Value);
    }

    private static void List<T>(T item)
    {
        var read = (System.Collections.IList)Activator.CreateInstance(typeof(List<T>), 1)!;
        foreach (var _ in read) { }
        read.Add(item);
        foreach (var _ in (List<T>)read) { }
        foreach (var _ in read) { }
    }

    // Every method and constructor the types declare, through the runtime's method preparation: code the images compiled
    // ahead of time do not hold is compiled, and the rest is resolved and loaded, without running any of it.
    private static void Compile(params Type[] types)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var type in types)
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

    // The interface atlases the loading screen reads a few a frame while the tables come in, each a manifest and a picture
    // header for each of its sprites: read here in a store of this thread's own, and taken by the game's reads of the same
    // manifests.
    private static void InterfaceAtlases(string assetsDirectory)
    {
        var store = new ResourceStore(assetsDirectory, _ => { });
        foreach (var name in SpriteLoadHelper.PreloadedAtlases)
        {
            // Only what is there: the store would log a missing one, and this thread logs nothing.
            var path = SpriteLoadHelper.AtlasPathPrefix + name;
            if (store.FolderOf(path) is { } folder && File.Exists(Path.Combine(folder, SpriteAtlas.ManifestName)))
                AtlasReadAhead.Read(store, path);
        }
    }

    // The bundles are opened in a store of this thread's own, so the game's store caches nothing from here. Every
    // market's art is read by the same code, so the first market's warms the start of any player; a new player's
    // start also finds its files in the system's cache, and takes the two bundles' atlases (a picture header read for
    // each of their few hundred sprites) as read here.
    private static void FirstMarketArt(string assetsDirectory)
    {
        if (!Directory.Exists(Path.Combine(assetsDirectory, AssetUtils.PACKAGED_FILES_PATH))) return;
        var store = new ResourceStore(assetsDirectory, _ => { });
        const int market = 1, continent = 0;
        new BundleArt("area", "continent bundle", skeletons: true)
            .ReadAhead(continent, RavoAreaResLoadHelper.BundleNameBase + continent, RavoAreaResLoadHelper.Atl_GameView + continent, store);
        new BundleArt("city", "market bundle", skeletons: false)
            .ReadAhead(market, RavoCityResLoadHelper.BundleNameBase + market, RavoCityResLoadHelper.Atl_City + market, store);
    }

    private static void Read<T>(string? text) where T : class
    {
        if (text != null) NuboJson.Read<T>(text);
    }

    // The remote configuration, and its ad sections written and read again as the start of the ads does with them.
    private static void AdSections(string? text)
    {
        var config = text == null ? null : NuboJson.Read<NuboRemoteConfig>(text);
        if (config == null) return;
        // Read back without the converter's own error line: this thread logs nothing.
        NuboJson.Write(config.video_config);
        if (config.interstitial_ads_config != null) NuboJson.Read<NuboVideoAdsConfig>(NuboJson.Write(config.interstitial_ads_config));
        var models = config.video_config?.sdk_config is { } sdks ? NuboJson.Read<NuboMonetizationAdsInitializationSDKModels>(NuboJson.Write(sdks)) : null;
        var entries = NuboVideoAdConfigConvert.Entries(config.video_config?.placement_config?.global);
        MediationCollections(entries);
        // The format's model as the mediation saves it when it starts and reads it back at a start without one: its
        // waterfall entries, which name the networks, are the part an empty model leaves out.
        var model = new NuboMonetizationAdsInitializationModel { SDKs = models ?? new(), placementModels = [new NuboMonetizationAdsPlacementModel("", entries)] };
        Read<NuboMonetizationAdsInitializationModel>(NuboJson.Write(model));
        // The mediation tidies and numbers a model it takes, and the settings file keeps its text as an escaped string.
        model.FillMissingParts();
        model.NumberPlacements();
        SettingsStore.Rehearse(NuboJson.Write(model));
        MediationBookkeeping(model, entries);
    }

    // What the ads' start makes and asks first, on objects of this thread's own that reach no network, tracker or
    // setting: the networks' adapters, a format's ready-ad cache, caps and request records over the waterfall, and the
    // manager's events with more than one listener (each kind's multicast call is compiled at run time).
    private static void MediationBookkeeping(NuboMonetizationAdsInitializationModel model, List<NuboMonetizationAdsPlacementIdModel> entries)
    {
        var adapters = new NuboUnityAdsPlatform.NuboAdTurkBuilder();
        const NuboMonetizationAdsFormat format = NuboMonetizationAdsFormat.video;
        var global = nameof(NuboMonetizationAdsPlacementKey.global);
        var dispatcher = new NuboMonetizationAdsWorkDispatcher(new NuboMonetizationAdsRequestStrategyByConfigOrder(), () => 0);
        var cache = dispatcher.MonetizationCache;
        var state = dispatcher.RequestState;
        cache.Config(format, model.placementModels, model.management_config.cap_reset_interval);
        state.Config(format, model.SDKs);
        dispatcher.RequestStrategy.ConfigComponents(new Dictionary<NuboMonetizationAdsFormat, NuboMonetizationAdsInitializationModel?> { [format] = model }, state, cache);
        foreach (var entry in entries)
        {
            _ = state.State(format, entry.platform, entry.placementId) == PlacementIDState.Idle
                && !cache.HasCacheAtPlacementId(format, entry.platform, entry.placementId)
                && !cache.IsCapReached(format, global, entry.placementId);
            _ = cache.GetCachedCountInPlatform(format, entry.platform) + state.GetCountsWithPlatformAndState(format, entry.platform, PlacementIDState.Requesting);
            _ = state.getFailedRetryInterval(format, entry.platform) + state.getMaxContinoursFailTimes(format, entry.platform) + state.getMaxTotalFailTimes(format, entry.platform);
            _ = NuboUnityAdsPlatform.NuboAdTurkBuilder.mExtractVideoPlacementId(model, entry.platform);
            // Not configured here, so each adapter answers from its own tables and starts no network.
            if (adapters.GetAdTurk(entry.platform) is { } adapter)
                _ = adapter.CanExplicitLoadMonetizationAds(format, entry.placementId) || adapter.GetMaxConcurrentNumber(format) + adapter.GetMaxRequestConcurrentNumber(format) > 0;
        }
        _ = cache.HasCacheAtPlacementKey(format, global);
        _ = NuboMonetizationAdsRequestStrategyByConfigOrder.ScanText(entries);
        MonetizationAds_DidUpdateStatus? status = null;
        MonetizationAds_WillStartPlaying? willStart = null;
        MonetizationAds_DidImpression? impression = null;
        MonetizationAds_DidClick? click = null;
        MonetizationAds_DidFinished? finished = null;
        for (var i = 0; i < 2; i++)
        {
            status += (_, _, _) => { };
            willStart += (_, _, _, _, _) => { };
            impression += (_, _, _, _) => { };
            click += (_, _, _, _) => { };
            finished += (_, _, _, _, _) => { };
        }
        status!(format, NuboMonetizationAdsPlacementKey.global, NuboMonetizationAdsStatus.Loading);
        willStart!(format, default, NuboMonetizationAdsPlacementKey.global, "", null);
        impression!(format, default, NuboMonetizationAdsPlacementKey.global, "");
        click!(format, default, NuboMonetizationAdsPlacementKey.global, "");
        finished!(format, default, NuboMonetizationAdsPlacementKey.global, "", false);
    }

    // What the mediation keeps by network and by format when it starts: its sets, dictionaries and queries over the
    // two enums, and the event service's names for them.
    private static void MediationCollections(List<NuboMonetizationAdsPlacementIdModel> entries)
    {
        var platforms = new HashSet<NuboMonetizationAdsPlatform>(entries.Select(e => e.platform).Distinct());
        var byFormat = new Dictionary<NuboMonetizationAdsFormat, bool> { [NuboMonetizationAdsFormat.video] = true };
        var named = new Dictionary<NuboMonetizationAdsFormat, string> { [NuboMonetizationAdsFormat.video] = "" };
        var byPlacement = new Dictionary<(NuboMonetizationAdsPlatform, NuboMonetizationAdsFormat, string), string>();
        foreach (var platform in platforms)
        {
            byPlacement.TryGetValue((platform, NuboMonetizationAdsFormat.video, ""), out _);
            ZuEventSystem.MonetizationAdsEnumToZuEventHelper.ConvertPlatform(platform);
        }
        byFormat.TryGetValue(NuboMonetizationAdsFormat.interstitials, out _);
        _ = named.ToArray();
        ZuEventSystem.MonetizationAdsEnumToZuEventHelper.ConvertAdFormat(NuboMonetizationAdsFormat.video);
    }

    private static void Try(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The main thread reads it again, and says what is wrong there.
        }
    }
}
