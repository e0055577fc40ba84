namespace RavoModel;

/// <summary>The market's elevator: its current level row and the goods it has delivered to the market.</summary>
public sealed class RavoElevatorDataModel : RavoMainData
{
    /// <summary>The elevator's current level row, used as stored.</summary>
    public RavoElevatorData ElevatorData = new();

    /// <summary>Cash value of the delivered goods waiting for customers.</summary>
    public double ElevatorStoreCash;

    /// <summary>Kept in the file; nothing reads it.</summary>
    public double ElevatorStoringCash;

    /// <summary>Loads nothing; the game always names the market.</summary>
    public RavoElevatorDataModel()
    {
    }

    /// <summary>The record of a market, loaded.</summary>
    public RavoElevatorDataModel(int index) : base(index)
    {
    }

    /// <inheritdoc />
    public override void Load()
    {
        ElevatorData = LoadLevelRow(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORDATA, RavoGameDataController.CurrentTables.ElevatorDataList, r => r.ElevatorLevel,
            () => new RavoElevatorData { ElevatorLevel = 1 }, "elevator");
        ElevatorStoreCash = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORECASH), 0d);
        ElevatorStoringCash = File.Load(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORINGCASH), 0d);
    }

    /// <inheritdoc />
    public override void Save()
    {
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORDATA), ElevatorData);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORECASH), ElevatorStoreCash);
        File.Save(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORINGCASH), ElevatorStoringCash);
    }

    /// <inheritdoc />
    public override void Prestige()
    {
        DeleteKeys(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORDATA, RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORECASH,
            RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORSTORINGCASH);
        Load();
    }
}
