using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;

namespace Orebound.Desktop.Demo;

/// <summary>Bobs up and down and turns, by tweens that start again when they end.</summary>
public sealed class DemoBob : Component
{
    private const float Height = 0.35f;
    private const float HalfPeriod = 0.9f;

    /// <summary>Seconds to wait before the first bob, so a row of them moves as a wave.</summary>
    public float Phase { get; set; }

    protected internal override void Start() => StartSequence(Bob);

    private async Task Bob()
    {
        await WaitSeconds(Phase);
        var rest = Transform.LocalPosition;
        var turn = 0f;
        while (true)
        {
            turn += 90f;
            _ = Host.Tweens.Rotate(Transform, Rotations.FromEuler(new Vector3(0, turn, 0)), HalfPeriod * 2).SetEase(Ease.InOutSine);
            await Host.Tweens.LocalMove(Transform, rest + new Vector3(0, Height, 0), HalfPeriod).SetEase(Ease.InOutSine);
            await Host.Tweens.LocalMove(Transform, rest, HalfPeriod).SetEase(Ease.InOutSine);
        }
    }
}
