/*
 * Tells which kind of playback call an AudioEvent records.
 */
namespace Engine.Audio;

public enum AudioEventKind { Play, OneShot, Stop, Pause, Resume, Volume, Pitch, Loop }
