namespace Orebound.Custom;

public enum VerdictKind
{
    Checking,
    Winnable,
    NotProven,
    Fault,
}
