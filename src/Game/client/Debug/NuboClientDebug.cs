#if DEBUG
using NuboUnityNetwork;
using NuboUnityToast;

namespace NuboClient;

/// <summary>
/// The testers' page of the server client, in debug builds only: an entrance that shows the frame rate, and a page with
/// the signed-in server user and buttons that change its user type, delete it from this computer, open the ads debug
/// console and change the custom group. Ctrl+Shift+D shows the entrance and opens the page.
/// </summary>
public sealed class NuboClientDebug : Behaviour
{
    /// <summary>The view template and the name of its instance.</summary>
    public const string TemplatePath = "NuboClientDebug";

    /// <summary>The type the ads debug console is made from, when the build has it.</summary>
    public const string AdsDebugConsoleType = "NuboUnityAdsHelper.DebugEventLogController";

    public Button? debugEntrance;
    public Text? debugEntranceText;
    public GameObject? debugPage;
    public Text? userInfoText;
    public Button? changeToM;
    public Button? changeToG;
    public Button? changeToL;
    public Button? deleteUser;
    public Button? adsLog;
    public Button? changeGroupButton;
    public Button? close;
    public InputField? changeGroupNumInputField;
    public GameObject? busyIndicator;

    /// <summary>Whether the entrance shows when the page is bound.</summary>
    public bool enable;

    public double lastFrameRateUpdateTime;
    public int framesSinceLastFrameRateUpdate;

    private bool _bound;

    /// <summary>Makes the page from its template, once per run; nothing when the template is missing.</summary>
    public static void AttachDebug(bool enable)
    {
        var template = Templates.Get(TemplatePath);
        var go = template?.Instantiate(null);
        if (go == null)
        {
            Log.Warn("client debug page: no view template " + TemplatePath);
            return;
        }
        go.Name = TemplatePath;
        var page = go.AddComponent<NuboClientDebug>();
        page.enable = enable;
        UnityToast.Instance.bridge = new BusyIndicatorBridge(page);
    }

    /// <summary>Shows the entrance of the page made earlier, whatever the set-up asked for.</summary>
    public static void ShowDebugEntrance()
    {
        var page = GameObject.Find(TemplatePath)?.GetComponent<NuboClientDebug>();
        if (page == null) return;
        page.enable = true;
        page.debugEntrance?.GameObject.SetActive(true);
    }

    protected override void Awake() => GameObject.KeepOnSceneLoad(GameObject);

    protected override void Start()
    {
        Bind(Transform);
        _bound = true;
        debugEntrance?.GameObject.SetActive(enable);
        lastFrameRateUpdateTime = Time.UnscaledTime;
        RefreshUserInfo(null);
    }

    protected override void Update()
    {
        if (!_bound) return;
        if (Input.GetKeyDown(KeyCode.D, KeyModifiers.Control | KeyModifiers.Shift))
        {
            debugEntrance?.GameObject.SetActive(true);
            onClickDebugEntrance();
        }
        var now = Time.UnscaledTime;
        var passed = now - lastFrameRateUpdateTime;
        // The frame the count started in took no time of the count.
        if (passed <= 0) return;
        framesSinceLastFrameRateUpdate++;
        if (passed < 0.8) return;
        if (debugEntranceText != null)
            debugEntranceText.Value = string.Format(CultureInfo.InvariantCulture, "Debug-{0}", (int)(framesSinceLastFrameRateUpdate / passed));
        lastFrameRateUpdateTime = now;
        framesSinceLastFrameRateUpdate = 0;
    }

    /// <summary>Opens the page with the user as the cache holds it now.</summary>
    public void onClickDebugEntrance()
    {
        Log.Info("onClickDebugEntrance");
        debugPage?.SetActive(true);
        RefreshUserInfo(null);
    }

    /// <summary>The page's text: the cached user, the client, the build and the server, and the last message.</summary>
    public static string UserInfo(string? message)
    {
        var user = NuboUserInfoCache.Instance.CurrentUser;
        var server = NuboAPIBaseHelper.apiDomain;
        var text = "\tUser ID:   \t" + user.user_id + "\n"
                   + "\tUser Type: \t" + user.ut + "\n"
                   + "\tClient Name: " + NuboAPIBaseHelper.nubo_client_name + "\n"
                   + "\tApp Version: " + Game.GameInfo.Version + "\n"
                   + "    Custom Group:" + user.custom_group + "\n"
                   + "    Server: " + (server.Length > 20 ? server[..20] : server) + "\n";
        if (!string.IsNullOrEmpty(message)) text += "\tMessage\t" + message + "\n";
        return text;
    }

    /// <summary>Asks the server for another user type; the cached type already being it says so and sends nothing.</summary>
    public void ChangeUserType(string ut)
    {
        if (string.Equals(NuboUserInfoCache.Instance.CurrentUser.ut, ut, StringComparison.Ordinal))
        {
            RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Aready {0} User", ut));
            return;
        }
        UnityToast.Instance.ShowToastActivity(UnityToastPosition.Center);
        Client.ChangeUT(ut, _ =>
        {
            UnityToast.Instance.HideToastActivity();
            RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Change->{0} OK", ut));
        }, error =>
        {
            UnityToast.Instance.HideToastActivity();
            RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Change->{0} fail:{1}", ut, error));
        });
    }

    /// <summary>Forgets the server user on this computer.</summary>
    public void onClickDeleteUser()
    {
        Log.Info("onClickDeleteUser");
        NuboUserInfoCache.Instance.DeleteUserFromDevice();
        RefreshUserInfo("User Delete, Please Reset things like IDFA");
    }

    /// <summary>Opens the ads debug console when the build has one, and hides the page.</summary>
    public void onClickAdsLog()
    {
        Log.Info("onClickAdsLog");
        var console = typeof(NuboClientDebug).Assembly.GetType(AdsDebugConsoleType);
        if (console != null) Activator.CreateInstance(console);
        debugPage?.SetActive(false);
    }

    /// <summary>Sends the custom group the field names ("1" to "4"); any other text sends nothing.</summary>
    public void onClickChangeGroupBtn()
    {
        Log.Info("onClickChangeGroupBtn");
        var text = changeGroupNumInputField?.Text ?? "";
        if (text is not ("1" or "2" or "3" or "4")) return;
        var group = "group_" + text;
        Client.UpdateCurrentUserCustomGroup(group, reply =>
        {
            var replied = reply.user?.custom_group;
            if (replied == null)
            {
                Log.Warn("client debug page: the server's reply has no user or custom group; nothing was changed");
                RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Change->{0} fail:{1}", group, "reply without a custom group"));
                return;
            }
            RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Change->{0} OK", replied));
            NuboDeviceCommonInfoFetcher.SetUmengChannelString(replied);
        }, error => RefreshUserInfo(string.Format(CultureInfo.InvariantCulture, "Change->{0} fail:{1}", group, error)));
    }

    private void RefreshUserInfo(string? message)
    {
        if (userInfoText != null) userInfoText.Value = UserInfo(message);
    }

    // Depth first, each reference taking the first object of its name that it finds.
    private void Bind(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            BindOne(child.GameObject);
            Bind(child);
        }
    }

    private void BindOne(GameObject go)
    {
        switch (go.Name)
        {
            case "DebugEntrance" when debugEntrance == null && go.GetComponent<Button>() is { } entrance:
                debugEntrance = entrance;
                entrance.OnClick.AddListener(onClickDebugEntrance);
                debugEntranceText = go.Transform.Find("Text")?.GameObject.GetComponent<Text>();
                break;
            case "DebugPage" when debugPage == null:
                debugPage = go;
                break;
            case "UserInfoText" when userInfoText == null:
                userInfoText = go.GetComponent<Text>();
                break;
            case "ChangeToMButton" when changeToM == null:
                changeToM = Listen(go, () => { Log.Info("onClickChangeToM"); ChangeUserType("m"); });
                break;
            case "ChangeToGButton" when changeToG == null:
                changeToG = Listen(go, () => { Log.Info("onClickChangeToG"); ChangeUserType("g"); });
                break;
            case "ChangeToLButton" when changeToL == null:
                changeToL = Listen(go, () => { Log.Info("onClickChangeToL"); ChangeUserType("l"); });
                break;
            case "DeleteUserButton" when deleteUser == null:
                deleteUser = Listen(go, onClickDeleteUser);
                break;
            case "AdsLogButton" when adsLog == null:
                adsLog = Listen(go, onClickAdsLog);
                break;
            case "ChangeGroupButton" when changeGroupButton == null:
                changeGroupButton = Listen(go, onClickChangeGroupBtn);
                break;
            case "ChangeGroupInputField" when changeGroupNumInputField == null:
                changeGroupNumInputField = go.GetComponent<InputField>();
                break;
            case "CloseButton" when close == null:
                close = Listen(go, () => debugPage?.SetActive(false));
                break;
            case "BusyIndicator" when busyIndicator == null:
                busyIndicator = go;
                break;
        }
    }

    private static Button? Listen(GameObject go, Action onClick)
    {
        var button = go.GetComponent<Button>();
        button?.OnClick.AddListener(onClick);
        return button;
    }

    // The desktop has no native toast; the page's own busy indicator stands in for the activity indicator.
    private sealed class BusyIndicatorBridge : IUnityToastBridge
    {
        private readonly NuboClientDebug _page;

        public BusyIndicatorBridge(NuboClientDebug page) => _page = page;

        public void ShowToast(string message, double duration, UnityToastPosition position)
        {
        }

        public void ShowToastActivity(UnityToastPosition position) => SetBusy(true);

        public void HideToastActivity() => SetBusy(false);

        private void SetBusy(bool busy)
        {
            if (_page.IsAlive && _page.busyIndicator is { IsAlive: true } indicator) indicator.SetActive(busy);
        }
    }
}
#endif
