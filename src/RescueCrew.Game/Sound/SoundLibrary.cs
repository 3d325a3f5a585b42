using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Sound;

/// <summary>
/// The game's sounds by file name (assets/sounds/NAME.ogg), each with its length read from the file.
/// A missing or unreadable file becomes a silent clip of no length, logged once.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Func<string, string> pathOf;
    private readonly EngineLog log;

    public SoundLibrary(EngineLog log, Func<string, string>? pathOf = null)
    {
        this.log = log;
        this.pathOf = pathOf ?? GameAssets.Sound;
    }

    public AudioClip Clip(string name)
    {
        if (clips.TryGetValue(name, out AudioClip? known))
        {
            return known;
        }

        string path = pathOf(name);
        float? length = OggVorbisLength.Read(path);
        if (length == null)
        {
            log.Warning($"Sound '{name}' is missing or unreadable at {path}; it stays silent");
        }

        var clip = new AudioClip(name, length ?? 0f);
        clips[name] = clip;
        return clip;
    }
}
