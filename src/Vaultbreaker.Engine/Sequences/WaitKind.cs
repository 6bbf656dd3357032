/*
 * Names what a suspended sequence can be waiting for; None is the default value.
 */
namespace Vaultbreaker.Engine;

internal enum WaitKind
{
    None,
    Frame,
    Seconds,
    EndOfFrame,
    FixedStep,
    OtherSequence,
}
