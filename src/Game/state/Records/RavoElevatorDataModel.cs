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
    public RavoElevatorDataModel(int index)
    {
        InitCurrentIndex(index);
        Load();
    }

    /// <inheritdoc />
    public override void Load()
    {
        var table = RavoGameDataController.CurrentTables?.ElevatorDataList;
        var first = table?.FirstOrDefault();
        var stored = File.Load<RavoElevatorData?>(Key(RavoUserDataKey.RAVO_USERDATA_KEY_ELEVATORDATA), null);
        if (stored == null && first == null)
            Log.Once(LogLevel.Error, "elevator-no-row", "elevator table has no rows; the elevator starts at an empty level 1");
        ElevatorData = stored ?? first ?? new RavoElevatorData { ElevatorLevel = 1 };
        if (stored != null && table is { Count: > 0 } && (stored.ElevatorLevel < 1 || stored.ElevatorLevel > table.Count))
        {
            // A damaged or hand-edited level would index past the table later; the nearest real level stands in.
            Log.Once(LogLevel.Warning, "elevator-clamp:" + mDataIndex, "market " + mDataIndex + ": saved elevator level " + stored.ElevatorLevel + " clamped to the table");
            ElevatorData = table[Math.Clamp(stored.ElevatorLevel, 1, table.Count) - 1];
        }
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
