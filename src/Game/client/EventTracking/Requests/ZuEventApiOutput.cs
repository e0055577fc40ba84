namespace ZuEventSystem;

/// <summary>The collector's answer; a delivery does not depend on it.</summary>
public abstract class ZuEventApiOutput
{
    public int status;

    public string msg = "";
}
