using NuboClient;

namespace RavoView;

/// <summary>The player's display name and the profile totals the career popup shows; renames the player on the game server.</summary>
public static class RavoUserInfoManager
{
    /// <summary>Resource path of the list of words a name may not show.</summary>
    public const string SensitiveWordsPath = "Text/MinGanCi";

    /// <summary>The name shown when the player has no server id, or an id without a usable part.</summary>
    public const string DefaultName = "Boss";

    private static Figures S => Game.GameRoot.Scoped<Figures>();

    /// <summary>The display name of the player tab; set by <see cref="InitData"/> and by a successful rename.</summary>
    public static string UserName
    {
        get => S.UserName;
        set => S.UserName = value ?? "";
    }

    /// <summary>Owned markets: the number of per-market records of the account.</summary>
    public static int CurrentUnlockMarkets => S.CurrentUnlockMarkets;

    /// <summary>Workers over all owned markets.</summary>
    public static int TotalWorkersNum => S.TotalWorkersNum;

    /// <summary>Managers over all owned markets, hired and assigned.</summary>
    public static int TotalManagerNum => S.TotalManagerNum;

    /// <summary>Per owned market, in market order: the number of unlocked floors.</summary>
    public static IReadOnlyList<int> EachMarketUnlockWorkerList => S.EachMarketUnlockWorkerList;

    /// <summary>Saves all progress, then recounts every figure from the save file.</summary>
    public static void InitData()
    {
        var users = RavoUserDataController.Instance;
        users.Save();
        var s = S;
        s.UserName = GetUserName();
        s.TotalWorkersNum = 0;
        s.TotalManagerNum = 0;
        s.EachMarketUnlockWorkerList.Clear();
        s.CurrentUnlockMarkets = users.GetUserCommonData().BaseDataList.Count;
        var file = EasyDataHelper.Instance.GetES3Helper();
        for (var i = 1; i <= s.CurrentUnlockMarkets; i++)
        {
            string Key(string constant) => RavoMainData.MarketKey(i, constant);
            // A missing or damaged entry counts as empty: no floors, no hired and no assigned managers.
            var floors = file.Load<List<RavoWorkerData>?>(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERDATA), null) ?? new List<RavoWorkerData>();
            s.TotalWorkersNum += floors.Sum(f => f?.WorkerNum ?? 0);
            s.EachMarketUnlockWorkerList.Add(floors.Count);
            foreach (var bench in new[]
                     {
                         RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERMANAGERDATA, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORMANAGERDATA,
                         RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGERDATA,
                     })
                s.TotalManagerNum += file.Load<List<RavoManagerData>?>(Key(bench), null)?.Count(m => m != null) ?? 0;
            foreach (var station in new[] { RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERMANAGER, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORMANAGER })
                if (file.Load<RavoManagerData?>(Key(station), null) != null) s.TotalManagerNum++;
            var floorsRun = file.Load<Dictionary<int, RavoManagerData?>?>(Key(RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGER), null);
            if (floorsRun != null) s.TotalManagerNum += floorsRun.Values.Count(m => m != null);
        }
    }

    /// <summary>The display name: the server name when there is one, else the second part of the server id ("Boss" without an id).</summary>
    public static string GetUserName()
    {
        var user = NuboUserInfoCache.Instance.CurrentUser;
        if (string.IsNullOrEmpty(user.user_id)) return DefaultName;
        if (!string.IsNullOrEmpty(user.user_name)) return user.user_name;
        return NameFromId(user.user_id);
    }

    /// <summary>
    /// The part of a server id between its first and second "_" (or after the first when there is no second); the whole
    /// id when it has no "_", and "Boss" when that part is empty.
    /// </summary>
    public static string NameFromId(string id)
    {
        var parts = id.Split('_');
        if (parts.Length < 2) return id;
        return parts[1].Length > 0 ? parts[1] : DefaultName;
    }

    /// <summary>
    /// Renames the player on the game server. <paramref name="result"/> is called exactly once: true after the server
    /// took the name, false for a name that is empty once trimmed and filtered (nothing is sent) or a failed request.
    /// </summary>
    public static void UpdateName(string? name, Action<bool> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (string.IsNullOrEmpty(name))
        {
            result(false);
            return;
        }
        var filtered = SensitiveProcess(name);
        if (filtered.Length == 0)
        {
            result(false);
            return;
        }
        // A failed rename leaves the cached user as it is: the next update sends that record again.
        Client.UpdateCurrentUserInfo(filtered, null, _ =>
        {
            UserName = filtered;
            NuboUserInfoCache.Instance.CurrentUser.user_name = filtered;
            result(true);
        }, _ => result(false));
    }

    /// <summary>The trimmed name with every listed word masked character by character with "*"; the list is read afresh for each call.</summary>
    public static string SensitiveProcess(string name)
    {
        var filter = new SensitiveWordUtil(SensitiveWordsPath) { SourctText = name.Trim() };
        return filter.Filter('*');
    }

    private sealed class Figures
    {
        public string UserName = "";
        public int CurrentUnlockMarkets;
        public int TotalWorkersNum;
        public int TotalManagerNum;
        public readonly List<int> EachMarketUnlockWorkerList = new();
    }
}
