using System.Globalization;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Stars;

/// <summary>
/// The banner's three stars: each comes in on its own beat, a star earned now swelling in with a chime a step
/// higher than the one before, a star kept from an earlier clear shown as it stood, a star missed left hollow.
/// The words under each say what it asks.
/// </summary>
public sealed class StarRow : Component
{
    public const float BeatSeconds = 0.35f;
    public const float PopSeconds = 0.3f;
    private const float FirstPitch = 1f;
    private const float PitchStep = 0.12f;

    /// <summary>The gold star of each slot, hidden until it is earned.</summary>
    public Image[] Stars { get; set; } = [];

    /// <summary>What each star asks: "Cleared", "In 3 attempts", "No hints".</summary>
    public TextLabel[] Captions { get; set; } = [];

    /// <summary>The chime of a star coming in.</summary>
    public AudioSourceWrapper? Chime { get; set; }

    /// <summary>How many stars have come in so far.</summary>
    public int Shown { get; private set; }

    private int wordedIn = -1;

    public static string AttemptsCaption(Texts.Texts texts, int? most) =>
        most is { } count ? texts.Count("stars.within", count) : texts["stars.anyAttempts"];

    /// <summary>
    /// The width of the widest word the captions show now, at a font size in the row's own units: a word wider
    /// than its third of the row would run into the next caption.
    /// </summary>
    public float LongestWord(float size)
    {
        var font = UiSystem.For(Host).Font;
        var widest = 0f;
        foreach (var caption in Captions)
        {
            // A hidden caption is worded here too, so that the row can tell whether it has room to show it.
            caption.GetComponent<Wording>()?.Rewrite();
            foreach (var word in caption.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                widest = MathF.Max(widest, font.Width(word, size));
            }
        }
        return widest;
    }

    /// <summary>Hides every star, ready for a clear.</summary>
    public void Clear()
    {
        Shown = 0;
        foreach (var star in Stars)
        {
            star.SceneObject.SetActive(false);
        }
    }

    /// <summary>Brings the stars of a clear in, one a beat.</summary>
    public async Task Play(StarAward award)
    {
        Clear();
        if (Captions.Length == 3)
        {
            var asked = award.AttemptsAsked;
            Wording.Of(Captions[0], new TextName("stars.cleared"));
            Wording.Of(Captions[1], texts => AttemptsCaption(texts, asked));
            Wording.Of(Captions[2], new TextName("stars.noHints"));
            // The row is laid out again for the words it holds now: where they cannot fit, the stars show alone.
            GetComponent<Reflow>()?.Invalidate();
        }
        var pitch = FirstPitch;
        for (var i = 0; i < Stars.Length; i++)
        {
            await WaitSeconds(BeatSeconds);
            var star = Stars[i];
            if (award.Earned.Has(i))
            {
                star.SceneObject.SetActive(true);
                star.Transform.LocalScale = System.Numerics.Vector3.Zero;
                _ = Host.Tweens.Scale(star.Transform, 1f, PopSeconds).SetEase(Ease.OutBack);
                Chime?.PlayWithPitch(pitch);
                pitch += PitchStep;
            }
            else if (award.Kept.Has(i))
            {
                star.SceneObject.SetActive(true);
            }
            if (Captions.Length > i)
            {
                Captions[i].Color = Captions[i].Color with { A = star.SceneObject.ActiveSelf ? 1f : 0.55f };
            }
            Shown = i + 1;
        }
    }

    /// <summary>Another language has other words: whether the captions have room is weighed again.</summary>
    protected internal override void LateUpdate()
    {
        var version = Texts.Texts.Of(Host).Version;
        if (version != wordedIn)
        {
            wordedIn = version;
            GetComponent<Reflow>()?.Invalidate();
        }
    }
}
