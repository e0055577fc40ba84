namespace NuboUnityNetwork;

/// <summary>Base of the reply models that have one.</summary>
public abstract class NuboAPIOutput
{
}
