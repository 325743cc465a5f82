namespace Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> received: what happened, on which source (by object name),
/// with which clip, volume, pitch and loop setting as they were at the call.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, float Volume, float Pitch, bool Loop);
