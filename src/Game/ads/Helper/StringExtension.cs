namespace NuboUnityAdsHelper;

/// <summary>Text tests of the ads code.</summary>
public static class StringExtension
{
    /// <summary>True for null or no characters.</summary>
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>True for a text with at least one character.</summary>
    public static bool IsValid(this string? text) => !string.IsNullOrEmpty(text);
}
