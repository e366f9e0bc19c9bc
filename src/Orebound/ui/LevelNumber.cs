namespace Orebound.Ui;

/// <summary>Level numbers as players read them: counted from 1, and never past what can be written, however a save was edited.</summary>
public static class LevelNumber
{
    /// <summary>The number shown for a level counted from 0: 1 for anything below, and the largest int for the largest.</summary>
    public static int Shown(int level) => level < 0 ? 1 : level == int.MaxValue ? int.MaxValue : level + 1;
}
