namespace NuboNativeAds;

/// <summary>The native-ad side of the mediation: it keeps the builder it was given; without one every native-ad call does nothing.</summary>
public static class NuboNativeAdHelper
{
    /// <summary>The builder native ads were initialised with; null while none was given.</summary>
    public static Behaviour? Builder => Game.GameRoot.Scoped<State>().Builder;

    /// <summary>Takes the native-ad builder.</summary>
    public static void InitializeBuilder(Behaviour builder) =>
        Game.GameRoot.Scoped<State>().Builder = builder ?? throw new ArgumentNullException(nameof(builder));

    private sealed class State
    {
        public Behaviour? Builder;
    }
}
