namespace RavoGameData;

/// <summary>Gender of a manager.</summary>
public enum ManagerGender
{
    /// <summary>Man.</summary>
    Man = 0,
    /// <summary>Woman.</summary>
    Woman = 1,
}
