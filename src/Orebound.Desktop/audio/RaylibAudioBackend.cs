/*
 * Keeps three sets of raylib objects: an uploaded sound for each clip, a voice for each source,
 * and a list of one-shot aliases. Play finds or makes the source's voice, gives it an alias or a
 * stream, and Apply hands it the pitch and volume before it starts. Aliases share the samples of
 * the uploaded sound they were made from, so they must be unloaded before it. The sound device has
 * to be open before the first clip is played and stay open until Dispose is done.
 */
using System.Runtime.InteropServices;
using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;
using Raylib_cs;

namespace Orebound.Desktop.Audio;

/// <summary>
/// Plays the game's sounds through raylib. Each clip is uploaded once as a sound; every source plays it
/// through an alias of its own, one-shots through short-lived aliases, and looping sources as a music
/// stream. <see cref="Update"/> must run once a frame to feed the streams and free finished one-shots.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Entries stay until Dispose, so a clip is uploaded on its first use and found here
    /// afterwards.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> uploaded = [];
    private readonly Dictionary<AudioSource, SourceVoice> voices = [];
    private readonly List<OneShot> oneShots = [];
    private float masterVolume = 1f;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = value;
            Raylib.SetMasterVolume(value);
        }
    }

    public void Play(AudioSource source)
    {
        // Without a clip nothing changes: what the source's voice was already playing goes on.
        if (source.Clip is not { } clip)
        {
            return;
        }
        var voice = VoiceOf(source);
        if (source.Loop)
        {
            // The source may have played without looping before; its alias is stopped so that the
            // two are not heard together.
            voice.StopSound();
            voice.SetStream(clip);
            // Must follow SetStream, since a newly loaded stream does not yet have the source's
            // pitch and volume.
            Apply(source, voice);
            // Stopping rewinds the stream, so playing starts from the beginning even when
            // SetStream kept the one already loaded.
            Raylib.StopMusicStream(voice.Stream!.Value);
            Raylib.PlayMusicStream(voice.Stream.Value);
        }
        else
        {
            voice.StopStream();
            voice.SetAlias(clip, Upload(clip));
            Apply(source, voice);
            Raylib.PlaySound(voice.Alias!.Value);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        FreeFinishedOneShots();
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        Raylib.SetSoundPitch(alias, source.Pitch);
        // Set once at the start: Refresh reaches only voices, so a later change of the source's
        // volume does not alter a one-shot that is playing. An output volume of 0.5 and a scale of
        // 0.5 give 0.25.
        Raylib.SetSoundVolume(alias, source.OutputVolume * volumeScale);
        Raylib.PlaySound(alias);
        oneShots.Add(new OneShot(source, alias));
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            voice.StopSound();
            voice.StopStream();
        }
        // One-shots are not part of the voice, so they are looked up by their source and ended
        // separately.
        FreeOneShots(source);
    }

    public void Refresh(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            Apply(source, voice);
        }
    }

    /// <summary>
    /// Unlike Stop, this also unloads the voice and forgets it; a later Play makes a new one. The
    /// uploaded clip stays, as other sources may use it.
    /// </summary>
    public void Release(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
        {
            voice.Dispose();
        }
        FreeOneShots(source);
    }

    /// <summary>Feeds the music streams and frees one-shots that have finished.</summary>
    public void Update()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Stream is { } stream)
            {
                Raylib.UpdateMusicStream(stream);
            }
        }
        FreeFinishedOneShots();
    }

    public void Dispose()
    {
        // Voices and one-shots go first because their aliases point into the uploaded sounds,
        // which are unloaded last.
        foreach (var voice in voices.Values)
        {
            voice.Dispose();
        }
        voices.Clear();
        foreach (var shot in oneShots)
        {
            Raylib.UnloadSoundAlias(shot.Alias);
        }
        oneShots.Clear();
        foreach (var sound in uploaded.Values)
        {
            Raylib.UnloadSound(sound);
        }
        uploaded.Clear();
    }

    /// <summary>
    /// A voice can hold an alias and a stream at once, since stopping one does not unload it, so
    /// both are brought up to date.
    /// </summary>
    private static void Apply(AudioSource source, SourceVoice voice)
    {
        var volume = source.OutputVolume;
        if (voice.Alias is { } alias)
        {
            Raylib.SetSoundPitch(alias, source.Pitch);
            Raylib.SetSoundVolume(alias, volume);
        }
        if (voice.Stream is { } stream)
        {
            Raylib.SetMusicPitch(stream, source.Pitch);
            Raylib.SetMusicVolume(stream, volume);
        }
    }

    private SourceVoice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            voice = new SourceVoice();
            voices.Add(source, voice);
        }
        return voice;
    }

    private Sound Upload(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out var sound))
        {
            fixed (float* samples = clip.Samples.Span)
            {
                // Describes the samples as 32-bit floats in one channel, which matches the float
                // pointer taken above.
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                // raylib copies the samples into the sound, so the pin may end here.
                sound = Raylib.LoadSoundFromWave(wave);
            }
            uploaded.Add(clip, sound);
        }
        return sound;
    }

    private void FreeFinishedOneShots()
    {
        // Runs from the end so that RemoveAt shifts only entries already visited.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(oneShots[i].Alias))
            {
                Raylib.UnloadSoundAlias(oneShots[i].Alias);
                oneShots.RemoveAt(i);
            }
        }
    }

    private void FreeOneShots(AudioSource source)
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source == source)
            {
                Raylib.StopSound(oneShots[i].Alias);
                Raylib.UnloadSoundAlias(oneShots[i].Alias);
                oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The source is kept so that Stop and Release can find the one-shots it started.
    /// </summary>
    private readonly record struct OneShot(AudioSource Source, Sound Alias);

    /// <summary>A source's own voice: an alias of its clip, or a stream when it loops.</summary>
    private sealed class SourceVoice : IDisposable
    {
        private AudioClip? aliasClip;
        private AudioClip? streamClip;
        /// <summary>
        /// Unmanaged memory owned by this voice; FreeStream is the one place that releases it.
        /// </summary>
        private byte* streamData;

        public Sound? Alias { get; private set; }

        public Music? Stream { get; private set; }

        public void SetAlias(AudioClip clip, Sound sound)
        {
            // The same clip keeps its alias, so playing it again loads nothing.
            if (Alias is not null && aliasClip == clip)
            {
                return;
            }
            FreeAlias();
            Alias = Raylib.LoadSoundAlias(sound);
            aliasClip = clip;
        }

        public void SetStream(AudioClip clip)
        {
            if (Stream is not null && streamClip == clip)
            {
                return;
            }
            // Must come before streamData is assigned again, or the old block could no longer be
            // freed.
            FreeStream();
            var bytes = WavWriter.ToBytes(clip);
            // raylib reads a stream from memory for as long as it plays: the bytes live outside the
            // collected heap until the stream is unloaded.
            streamData = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(streamData, bytes.Length));
            Music music;
            // raylib picks the decoder by this extension and reads it as a C string, hence the
            // closing zero.
            fixed (byte* fileType = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, streamData, bytes.Length);
            }
            // Set before the value is stored: Music is a struct, so the property hands out copies
            // and a flag changed on one of them would be lost.
            music.Looping = true;
            Stream = music;
            streamClip = clip;
        }

        public void StopSound()
        {
            if (Alias is { } alias)
            {
                Raylib.StopSound(alias);
            }
        }

        public void StopStream()
        {
            if (Stream is { } stream)
            {
                Raylib.StopMusicStream(stream);
            }
        }

        public void Dispose()
        {
            FreeAlias();
            FreeStream();
        }

        private void FreeAlias()
        {
            if (Alias is { } alias)
            {
                Raylib.StopSound(alias);
                Raylib.UnloadSoundAlias(alias);
            }
            Alias = null;
            aliasClip = null;
        }

        private void FreeStream()
        {
            if (Stream is { } stream)
            {
                // The stream is unloaded before its memory is freed, because raylib reads from
                // that memory until then.
                Raylib.StopMusicStream(stream);
                Raylib.UnloadMusicStream(stream);
            }
            if (streamData is not null)
            {
                NativeMemory.Free(streamData);
                streamData = null;
            }
            Stream = null;
            streamClip = null;
        }
    }
}
