using GameUtil;

namespace RavoView;

/// <summary>The loading screen; its flag gates the data controller's pause handling.</summary>
public sealed class RavoLoadingView : MonoSingleton<RavoLoadingView>
{
    /// <summary>True once the loading screen has finished its start-up.</summary>
    public bool FinishInit;
}
