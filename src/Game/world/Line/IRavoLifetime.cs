namespace RavoView;

/// <summary>A component whose delayed calls end when it is switched off: the count goes up each time it is.</summary>
public interface IRavoLifetime
{
    /// <summary>How many times the component has been switched off.</summary>
    int Lifetime { get; }
}
