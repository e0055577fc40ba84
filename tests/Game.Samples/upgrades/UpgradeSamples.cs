using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;

namespace RavoView;

/// <summary>Opens the upgrade and manager screens over a running sample market, to look at them.</summary>
public static class UpgradeSamples
{
    /// <summary>
    /// Builds a running market of four floors and, once it has loaded, opens the screens named: "upgrade" (floor 1's upgrade
    /// panel), "manager" (floor 1's manager panel), "checkout", "elevator", "overview", "sell", "tips", "milestones";
    /// with none given, the manager panel and the floor upgrade panel above it.
    /// </summary>
    public static GameObject ShowPanels(params string[] which)
    {
        WindowManager.SetDesignResolution(new System.Numerics.Vector2(1080, 1920));
        RavoWindowManager.Init();
        UpgradeTemplates.Register();
        UpgradeWorldAttach.Install(Runtime.Current);
        var market = WorldSamples.BuildRunningMarket(4);
        var driver = new GameObject("UpgradeSampleDriver").AddComponent<SampleDriver>();
        driver.Which = which.Length == 0 ? new[] { "manager", "upgrade" } : which;
        return market;
    }

    private sealed class SampleDriver : Behaviour
    {
        public string[] Which = Array.Empty<string>();
        private int _frames;

        protected override void Update()
        {
            if (!RavoGameDataController.Instance.IsReady || ++_frames < 3) return;
            Enabled = false;
            var c = RavoUserDataController.Instance;
            var a = c.GetUserCommonData();
            a?.GuideOnceDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_100_Cash, GuideState.Complete);
            a?.GuideOnceDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash, GuideState.Complete);
            a?.GuideOnceDataModel.SetGuidState(RavoGuideItemKey.RAVO_GUIDE_KEY_THIRD_100_Cash, GuideState.Complete);
            c.ChangeCash(true, 250000, -1);
            // A few managers waiting on the bench, so the list has cards.
            for (var i = 0; i < 3; i++) c.HireManager(ManagerType.Worker, true);
            // The guide states changed under slots already drawn.
            foreach (var slot in GameObject.FindObjectsOfType<RavoManagerButton>()) slot.InitManagerImage();
            foreach (var w in Which) Open(w);
        }

        private static void Open(string what)
        {
            switch (what)
            {
                case "upgrade":
                    RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW)?.GetComponent<RavoWorkerUpgradeView>()?.Init(1);
                    break;
                case "checkout":
                    RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_CUSTOMERVIEW_UPGRADEVIEW);
                    break;
                case "elevator":
                    RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW);
                    break;
                case "manager":
                    var panel = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERVIEW, true)?.GetComponent<RavoManagerView>();
                    if (panel == null) return;
                    panel.HireManagerType = ManagerType.Worker;
                    panel.CurrentWorkerLayer = 1;
                    panel.InitView();
                    break;
                case "overview":
                    RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MARKETOVERVIEW, true);
                    break;
                case "sell":
                    var m = RavoUserDataController.Instance.GetUserData()?.ManagerDataModel.HiredWorkerManagerData.FirstOrDefault();
                    if (m == null) return;
                    RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW, false)?.GetComponent<RavoManagerSellView>()?.Refresh(m);
                    break;
                case "tips":
                    RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW);
                    break;
                case "milestones":
                    RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_UPGRADE_TIP_VIEW)?.GetComponent<RavoUpgradeTipView>()?.Init(TypeOfUpgradeTip.Worker, 0);
                    break;
            }
        }
    }
}
