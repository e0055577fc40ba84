namespace RavoModel;

/// <summary>The market's managers: the bench of each station, who runs the checkout, the elevator and each floor, and how many were ever hired.</summary>
public sealed class RavoManagerDataModel : RavoMainData
{
    /// <summary>Checkout managers hired and not assigned.</summary>
    public List<RavoManagerData> HiredCustomerManagerData = new();

    /// <summary>Elevator managers on the bench.</summary>
    public List<RavoManagerData> HiredElevatorManagerData = new();

    /// <summary>Floor managers on the bench.</summary>
    public List<RavoManagerData> HiredWorkerManagerData = new();

    /// <summary>Manager running the checkout, or none.</summary>
    public RavoManagerData? AssignCustomerManagerData;

    /// <summary>Manager running the elevator, or none.</summary>
    public RavoManagerData? AssignElevatorManagerData;

    /// <summary>Manager running each floor, by floor index, or none.</summary>
    public Dictionary<int, RavoManagerData?> AssignWorkerManagerDataList = new();

    /// <summary>Checkout managers ever hired here (sets the next price).</summary>
    public int HiredCustomerManagerNum;

    /// <summary>Elevator managers ever hired here.</summary>
    public int HiredElevatorManagerNum;

    /// <summary>Floor managers ever hired here.</summary>
    public int HiredWorkerManagerNum;

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoManagerDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoManagerDataModel(int index) : base(index)
    {
    }

    private static readonly string[] Keys =
    {
        RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERMANAGERDATA, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORMANAGERDATA,
        RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGERDATA, RavoUserDataKey.RAVO_USERDATA_KEY_CUSTOMERMANAGER,
        RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORMANAGER, RavoUserDataKey.RAVO_USERDATA_KEY_WORKERMANAGER,
        RavoUserDataKey.RAVO_USERDATA_KEY_HIRED_CUSTOMERMANAGER_NUM, RavoUserDataKey.RAVO_USERDATA_KEY_HIRED_ELEVATORMANAGER_NUM,
        RavoUserDataKey.RAVO_USERDATA_KEY_HIRED_WORKERMANAGER_NUM,
    };

    /// <inheritdoc />
    public override void Load()
    {
        HiredCustomerManagerData = LoadOr(Key(Keys[0]), () => new List<RavoManagerData>());
        HiredElevatorManagerData = LoadOr(Key(Keys[1]), () => new List<RavoManagerData>());
        HiredWorkerManagerData = LoadOr(Key(Keys[2]), () => new List<RavoManagerData>());
        AssignCustomerManagerData = File.Load<RavoManagerData?>(Key(Keys[3]), null);
        AssignElevatorManagerData = File.Load<RavoManagerData?>(Key(Keys[4]), null);
        AssignWorkerManagerDataList = LoadOr(Key(Keys[5]), () => new Dictionary<int, RavoManagerData?>());
        if (AssignWorkerManagerDataList.Count == 0)
        {
            for (var i = 0; i < RavoWorkerDataModel.MaxFloors; i++) AssignWorkerManagerDataList[i] = null;
        }
        else
        {
            DropFloorsOutsideMarket();
        }

        // A damaged file may hold empty places on a bench; a bench only holds managers.
        HiredCustomerManagerData.RemoveAll(m => m is null);
        HiredElevatorManagerData.RemoveAll(m => m is null);
        HiredWorkerManagerData.RemoveAll(m => m is null);
        HiredCustomerManagerNum = File.Load(Key(Keys[6]), 0);
        HiredElevatorManagerNum = File.Load(Key(Keys[7]), 0);
        HiredWorkerManagerNum = File.Load(Key(Keys[8]), 0);
    }

    // A hand-edited file may name floors a market cannot have; such entries are dropped with one report.
    private void DropFloorsOutsideMarket()
    {
        var bad = AssignWorkerManagerDataList.Keys.Where(k => k < 0 || k >= RavoWorkerDataModel.MaxFloors).ToList();
        if (bad.Count == 0) return;
        foreach (var k in bad) AssignWorkerManagerDataList.Remove(k);
        Log.Once(LogLevel.Warning, "manager-floor-clamp:" + mDataIndex,
            "market " + mDataIndex + ": floor managers saved for " + bad.Count + " floors outside 1-30 were dropped");
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(Key(Keys[0]), HiredCustomerManagerData);
        File.Save(Key(Keys[1]), HiredElevatorManagerData);
        File.Save(Key(Keys[2]), HiredWorkerManagerData);
        File.Save(Key(Keys[3]), AssignCustomerManagerData);
        File.Save(Key(Keys[4]), AssignElevatorManagerData);
        File.Save(Key(Keys[5]), AssignWorkerManagerDataList);
        File.Save(Key(Keys[6]), HiredCustomerManagerNum);
        File.Save(Key(Keys[7]), HiredElevatorManagerNum);
        File.Save(Key(Keys[8]), HiredWorkerManagerNum);
    }

    /// <inheritdoc />
    public override void Prestige()
    {
        DeleteKeys(Keys);
        Load();
    }

    /// <summary>Every manager of the market, in the order the skill timers are walked: benches, then the checkout, elevator and floor posts.</summary>
    public IEnumerable<RavoManagerData> AllManagers()
    {
        foreach (var m in HiredCustomerManagerData) yield return m;
        foreach (var m in HiredElevatorManagerData) yield return m;
        foreach (var m in HiredWorkerManagerData) yield return m;
        if (AssignCustomerManagerData != null) yield return AssignCustomerManagerData;
        if (AssignElevatorManagerData != null) yield return AssignElevatorManagerData;
        foreach (var m in AssignWorkerManagerDataList.Values)
        {
            if (m != null) yield return m;
        }
    }

    /// <summary>Advances every manager's skill countdown by seconds spent away.</summary>
    public void ChangeAllManagerSkillEffectTime(int time)
    {
        foreach (var m in AllManagers().ToList()) m.ChangeEffectTime(time);
    }

    /// <summary>Takes the market's away seconds off every skill countdown, then resumes the skill timers on the host.</summary>
    public void InitAllManagerSkillEffect(Behaviour host)
    {
        ChangeAllManagerSkillEffectTime((int)Math.Clamp(RavoOfflineTimeController.Instance.CurentIndexOfflineTime, int.MinValue, int.MaxValue));
        foreach (var m in AllManagers().ToList()) m.InitSkillEffect(host);
    }

    /// <summary>Stops the skill timer of every manager.</summary>
    public void StopAllManagerSkillCorutine()
    {
        foreach (var m in AllManagers().ToList()) m.StopCoroutine();
    }
}
