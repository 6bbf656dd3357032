namespace Vaultbreaker.Game.Spells;

/// <summary>Where a spell card stands in its life: ready, waiting for a point on the field, counting turns, or used up.</summary>
public enum SpellState
{
    WaitingForActivation = 0,
    ActivatedAndWaitingForPlayerInput = 1,
    ActivatedAndWaitingForStepsToFinish = 2,
    DisabledAndWaitingForRenewal = 3,
}
