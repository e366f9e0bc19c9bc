namespace Orebound.Bots;

/// <summary>How many attempts ended each way.</summary>
public readonly record struct AttemptEndings(int Door, int Health, int Lava, int GivenUp)
{
    public int Total => Door + Health + Lava + GivenUp;

    /// <summary>The attempts that did not take the level's last key.</summary>
    public int NotDoor => Health + Lava + GivenUp;

    public AttemptEndings With(AttemptEnding ending) => ending switch
    {
        AttemptEnding.Door => this with { Door = Door + 1 },
        AttemptEnding.Health => this with { Health = Health + 1 },
        AttemptEnding.Lava => this with { Lava = Lava + 1 },
        _ => this with { GivenUp = GivenUp + 1 },
    };

    public static AttemptEndings operator +(AttemptEndings a, AttemptEndings b) =>
        new(a.Door + b.Door, a.Health + b.Health, a.Lava + b.Lava, a.GivenUp + b.GivenUp);
}
