/*
 * Posts to the coins cost path, which WithUserId builds before the base constructor runs.
 */
namespace NuboClient;

/// <summary>The coins deduction.</summary>
public sealed class DeductCoinsAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public DeductCoinsAPIOperation() : base("POST", WithUserId("/coins/cost/"))
    {
    }
}
