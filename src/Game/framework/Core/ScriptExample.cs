namespace GameUtil;

/// <summary>A coding example kept with the framework: fields, constants and a small calculation.</summary>
public sealed class ScriptExample : Behaviour
{
    /// <summary>Example speed constant.</summary>
    public const int SPEED_NUM = 5;

    /// <summary>Example speed multiple.</summary>
    public const int SPEED_MUTIPLE_NUM = 1;

    /// <summary>Example capacity.</summary>
    public int CapacityNum = 100;

    /// <summary>Example capacity multiple.</summary>
    public int mCapacityMutipleNum = 5;

    /// <summary>Always false in the example.</summary>
    public bool IsFinished => false;

    /// <summary>The product of two numbers.</summary>
    public int CalculateTwoNumber(int a, int b) => a * b;

    /// <summary>The example's cancel button: logs the number 5.</summary>
    public void OnCancelClick() => Log.Info(SPEED_NUM.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
