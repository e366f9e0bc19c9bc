/*
 * Runs the gallery's show from a countdown on the host clock. The Add methods fill the lists while
 * the gallery is built, and Update walks them all once per beat. Doors, sellers and powerups swing
 * between two states on odd and even beats, while hammers step through a cycle of four moves.
 * Bursts and block bounces simply repeat.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;

namespace Orebound.Content.Looks;

/// <summary>Keeps the gallery moving: every beat it bursts the effects and flips the animators' parameters.</summary>
public sealed class GalleryDirector : Component
{
    private const float Beat = 1.6f;

    private readonly List<HammerLook> hammers = [];
    private readonly List<Animator> animators = [];
    private readonly List<PowerupLook> powerups = [];
    private readonly List<DoorLook> doors = [];
    private readonly List<Animator> sellers = [];
    private readonly List<ParticleSystem> bursts = [];
    private readonly List<(Template Template, Vector3 Position)> explosions = [];
    /// <summary>
    /// The first beat comes after half a second instead of a full interval.
    /// </summary>
    private float untilBeat = 0.5f;
    private int beat;

    public void AddHammer(HammerLook hammer) => hammers.Add(hammer);

    public void AddAnimator(Animator animator) => animators.Add(animator);

    public void AddPowerup(PowerupLook powerup) => powerups.Add(powerup);

    public void AddDoor(DoorLook door) => doors.Add(door);

    public void AddSeller(Animator seller) => sellers.Add(seller);

    /// <summary>A burst to replay every beat; it is kept rather than removed when it has played.</summary>
    public void AddBurst(ParticleSystem burst)
    {
        burst.StopAction = StopAction.None;
        bursts.Add(burst);
    }

    public void AddExplosion(Template template, Vector3 position) => explosions.Add((template, position));

    protected internal override void Update()
    {
        untilBeat -= Host.Clock.DeltaTime;
        if (untilBeat > 0)
        {
            return;
        }
        // Adding the interval instead of resetting it carries the overshoot along: at -0.02 the
        // next wait is 1.58, so the rhythm does not drift with the frame rate.
        untilBeat += Beat;
        beat++;
        // The counter has already gone up, so the first beat is number 1 and counts as odd.
        var even = beat % 2 == 0;
        foreach (var burst in bursts)
        {
            burst.Play();
        }
        foreach (var (template, position) in explosions)
        {
            // An explosion is created anew from its template on each beat, unlike the bursts
            // above, which are replayed in place.
            Host.Instantiate(template, position);
        }
        for (var i = 0; i < hammers.Count; i++)
        {
            Cue(hammers[i], i);
        }
        foreach (var animator in animators)
        {
            animator.SetTrigger(TileAnimations.Bounce);
        }
        foreach (var powerup in powerups)
        {
            // Even beats hide the symbol and trigger the activation; odd beats show it again and
            // put the animator back into its hover.
            powerup.Symbol.SetActive(!even);
            if (even)
            {
                powerup.Animator.SetTrigger(PickupAnimations.Activate);
            }
            else
            {
                powerup.Animator.Play("Hover");
            }
        }
        foreach (var door in doors)
        {
            door.Main.SetBool(DoorAnimations.Active, even);
            for (var i = 0; i < door.KeyIndicators.Count; i++)
            {
                // The first lamp stays lit on odd beats too, so the closed door shows a partly
                // filled row of keys.
                door.KeyIndicators[i].SetBool(DoorAnimations.Active, even || i == 0);
            }
        }
        foreach (var seller in sellers)
        {
            seller.SetBool(SellerAnimations.Open, even);
        }
    }

    /// <summary>Each hammer in turn shows one of its moves: a bump, a slide, the evolution or its death and respawn.</summary>
    private void Cue(HammerLook hammer, int index)
    {
        var animator = hammer.Animator;
        // Adding the index sets neighbours one move apart: on beat 1 hammer 0 evolves, hammer 1
        // dies, hammer 2 respawns and hammer 3 bounces. For any one hammer the death always comes
        // a beat before the respawn.
        switch ((beat + index) % 4)
        {
            case 0:
                animator.SetTrigger(TileAnimations.Bounce);
                break;
            case 1:
                animator.SetTrigger(HammerAnimations.Evolve);
                break;
            case 2:
                animator.SetBool(HammerAnimations.Alive, false);
                break;
            default:
                // Alive is still false from the beat before, so it is restored before the spawn
                // state is played.
                animator.SetBool(HammerAnimations.Alive, true);
                animator.Play(HammerAnimations.Spawn);
                hammer.Spawn.Play();
                break;
        }
    }
}
