namespace ZuEventSystem;

/// <summary>An upload's body: the encrypted batch in its one member.</summary>
public abstract class ZuEventApiInput
{
    public string data = "";

    public override string ToString() => data;
}
