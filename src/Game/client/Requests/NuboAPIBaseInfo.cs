namespace NuboUnityNetwork;

/// <summary>The two base addresses (settings) and the client name, applied together.</summary>
public readonly record struct NuboAPIBaseInfo(string? nubo_domain_development, string? nubo_domain_production, string? nubo_client_name);
