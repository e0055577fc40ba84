namespace RavoView;

/// <summary>One goods pile (a floor's warehouse, or the market's storage at the top): its amount, label and change events, stored through the user-data controller.</summary>
public sealed class RavoGoodsStoragePlace : Behaviour
{
    /// <summary>The pile's amount (a money value).</summary>
    public double CurrentAmount;

    /// <summary>Label showing the amount.</summary>
    public Text? m_AmountDisplayText;

    /// <summary>
    /// Goods taken off this pile by a station that has not delivered them yet. The saved value keeps counting them,
    /// so a game saved mid-way restarts with them back on this pile instead of losing them.
    /// </summary>
    public double CarriedAwayAmount { get; private set; }

    /// <summary>Notes goods a station took off the pile and still carries.</summary>
    public void MarkCarriedAway(double amount) => CarriedAwayAmount += amount;

    /// <summary>Notes that carried goods have been delivered (or paid for) elsewhere.</summary>
    public void ClearCarriedAway(double amount) => CarriedAwayAmount = Math.Max(0, CarriedAwayAmount - amount);

    /// <summary>Raised with the old and new amount whenever the label is rewritten.</summary>
    public event Action<double, double>? OnTxtChanged;

    /// <summary>Raised with the fraction that will remain and the time when a station starts taking goods.</summary>
    public event Action<float, float>? OnStartPickUp;

    /// <summary>Raised after the amount was stored in the player state.</summary>
    public event Action? OnSaveStorageData;

    /// <summary>How much a producer can take now: its free capacity, or the whole pile when that is less. Changes nothing.</summary>
    public double PickUpHowMuchGoods(GameObject producerObj)
    {
        var p = producerObj.GetComponent<RavoBaseProducer>();
        if (p == null) return 0;
        var free = p.Capacity - p.CurrentAmountCarried;
        return CurrentAmount > free ? free : CurrentAmount;
    }

    /// <summary>The smaller of the two amounts.</summary>
    public double DeterminePickUpAmount(double remainCarryCapacity, double currentAmount) => Math.Min(remainCarryCapacity, currentAmount);

    /// <summary>Writes the amount to the label and raises <see cref="OnTxtChanged"/>.</summary>
    public void ChangeText(double last, double current)
    {
        if (m_AmountDisplayText != null)
        {
            NumberUnit.ShowMinified(m_AmountDisplayText, current);
            if (m_AmountDisplayText.Transform.Parent is RectTransform parent) LayoutRebuilder.ForceRebuild(parent);
        }
        OnTxtChanged?.Invoke(last, current);
    }

    /// <summary>Adds to the pile.</summary>
    public void AddStorageAmount(double amount)
    {
        var old = CurrentAmount;
        CurrentAmount = old + amount;
        ChangeText(old, old + amount);
    }

    /// <summary>Takes from the pile; not clamped, the taking station decides how much.</summary>
    public void ReduceStorageAmount(double amount)
    {
        var old = CurrentAmount;
        CurrentAmount = old - amount;
        ChangeText(old, old - amount);
    }

    /// <summary>Announces that a station starts taking <paramref name="amount"/> over <paramref name="time"/> seconds; the amount is not changed here.</summary>
    public void StartPickUp(double amount, float time)
    {
        var rate = CurrentAmount == 0 ? 0f : (float)((CurrentAmount - amount) / CurrentAmount);
        OnStartPickUp?.Invoke(rate, time);
    }

    /// <summary>Shows the saved amount of a floor's pile (kept as it is when the floor has none saved).</summary>
    public void ShowWorkerStorageData(int floorIndex)
    {
        var list = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerStoreCashList;
        if (list != null && floorIndex >= 0 && floorIndex < list.Count) CurrentAmount = list[floorIndex] - CarriedAwayAmount;
        ChangeText(CurrentAmount, CurrentAmount);
    }

    /// <summary>Shows the saved market pile; its label shows once the elevator has been tapped in the tutorial.</summary>
    public void ShowElevatorStorageData()
    {
        var m = RavoUserDataController.Instance.GetUserData();
        CurrentAmount = m.ElevatorDataModel.ElevatorStoreCash - CarriedAwayAmount;
        ChangeText(CurrentAmount, CurrentAmount);
        m_AmountDisplayText?.Transform.Parent?.GameObject.SetActive(RavoGuideTriggers.Ask(GuideQuestion.PileAmountShows));
    }

    /// <summary>Stores this floor pile's amount in the player state, then raises <see cref="OnSaveStorageData"/>.</summary>
    public void SaveWorkerStorageData(int floorIndex)
    {
        RavoUserDataController.Instance.SetCurrentFloorWorkerStorage(floorIndex, CurrentAmount + CarriedAwayAmount);
        OnSaveStorageData?.Invoke();
    }

    /// <summary>Stores the market pile's amount in the player state, then raises <see cref="OnSaveStorageData"/>.</summary>
    public void SaveElevatorStorageData()
    {
        RavoUserDataController.Instance.SetCurrentElevatorStorage(CurrentAmount + CarriedAwayAmount);
        OnSaveStorageData?.Invoke();
    }
}
