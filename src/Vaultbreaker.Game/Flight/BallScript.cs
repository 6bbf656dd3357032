using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Flight;

/// <summary>Switches on a ball's increased damage in the first frame after its fourth block hit, when the volley was fired with the increasing-damage spell.</summary>
[Poolable]
public sealed class BallScript : Component
{
    private const int BlockHitsBeforeIncrease = 3;

    public BallData? ballData;

    protected override void Awake() => ballData = GetComponent<BallData>();

    protected override void Update()
    {
        if (ballData is null || ballData.theDamageHasBeenIncreasedAfterSeveralHits)
            return;
        if (!ballData.theBallWillIncreaseDamageAfterSeveralBlockHits || ballData.thisBallNumberOfBlockHits <= BlockHitsBeforeIncrease)
            return;
        ballData.theDamageHasBeenIncreasedAfterSeveralHits = true;
        ballData.RefreshBatllSpriteAndBallTrail();
    }
}
