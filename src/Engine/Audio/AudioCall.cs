namespace Engine.Audio;

/// <summary>One call a recording backend saw: what ("load", "play", "stop", "volume", "master"), on which voice, with what values.</summary>
public readonly record struct AudioCall(string Kind, int Voice, string? Clip, float Volume, bool Loop, float StartTime);
