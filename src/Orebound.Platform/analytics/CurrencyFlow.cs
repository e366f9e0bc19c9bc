/*
 * Carries the direction of a CurrencyFlowEvent, whose amount has no sign: Source gains, Sink
 * spends.
 */
namespace Orebound.Platform.Analytics;

public enum CurrencyFlow
{
    Source,
    Sink,
}
