/*
 * Turns battle animation instructions into effects that run over later frames.
 * ExecuteAnimationInstruction is the entry point: it switches on the type and either starts a
 * coroutine (fading moves and field reveals), hands a block move to MoveBlock, or queues one or
 * two effects through DelayedCall. Types without a case of their own are looked up in EffectOf.
 * Both kinds of movement, the constant-speed block move and the fading one, advance through
 * StepTowards, which also decides when an object has arrived.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Carries out the animation instructions of the battle: every effect follows the logic's immediate state change after
/// the instruction's delay, as a delayed call of this component (timed and ordered as a sequence of its own would be).
/// </summary>
public sealed partial class Graphics : Component
{
    /// <summary>
    /// Once a step leaves an object this close to its target, StepTowards puts it exactly on the
    /// target and reports arrival.
    /// </summary>
    private const float ArrivalDistance = 0.01f;

    public MenuManager? menuManager;

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
    }

    /// <summary>
    /// Moves take their positions, speeds and times from the instruction during this call, while
    /// delayed effects receive the instruction itself and read it when they run.
    /// </summary>
    public void ExecuteAnimationInstruction(AnimationInstruction instruction)
    {
        switch (instruction.animationType)
        {
            case AnimationType.MOVE_BLOCK:
                StartMoveBlock(instruction);
                break;
            case AnimationType.MOVE_TILE:
                // Starts at speed 10 without reading the instruction's delay; a missing object is
                // skipped.
                if (instruction.object1 is not null)
                    StartCoroutine(MoveTransformWithFadingSpeed(instruction.object1, instruction.endPos, 10f));
                break;
            case AnimationType.MOVE_IN_DIRECTION_WITH_FADING_SPEED:
                // The target is fixed now, 20 times the direction vector from the object's current
                // position, and float1 is the starting speed.
                if (instruction.object1 is not null)
                    StartCoroutine(MoveTransformWithFadingSpeed(instruction.object1, instruction.object1.transform.position + 20f * instruction.direction, instruction.float1));
                break;
            case AnimationType.SHOW_BATTLE_HEALT_AND_ATTACK_TEXTS:
                // One instruction queues two effects with the same delay, the texts first and the
                // starting ball second.
                DelayedCall(instruction, static (g, i) => g.ShowHealthAttackAndLevelTexts(i));
                DelayedCall(instruction, static (g, i) => g.ShowStartingBall(i));
                break;
            case AnimationType.BLOCK_EXPLOSION:
                // The explosion is queued ahead of the block's destruction, with the same delay
                // for both.
                DelayedCall(instruction, static (g, i) => g.ShowExplosion(i));
                DelayedCall(instruction, static (g, i) => g.DestroyBlock(i));
                break;
            // This range relies on the declaration order of AnimationType. A member inserted
            // between these two bounds would be taken for a reveal, and without its own arm in
            // RevealSequenceOf it would run the endless dungeon's top boundaries.
            case >= AnimationType.SHOW_TILES_IN_BASIC_DUNGEON and <= AnimationType.SHOW_UP_BOUNDS_ENDLESS:
                StartCoroutine(RevealSequenceOf(instruction));
                break;
            default:
                var effect = EffectOf(instruction.animationType);
                // A type that EffectOf doesn't know yields null and the instruction is ignored
                // without an error.
                if (effect is not null)
                    DelayedCall(instruction, effect);
                break;
        }
    }

    /// <summary>
    /// The last arm stands for SHOW_UP_BOUNDS_ENDLESS, the one type of the caller's range not
    /// listed, so this must be called only for types within that range.
    /// </summary>
    private IEnumerator RevealSequenceOf(AnimationInstruction instruction) => instruction.animationType switch
    {
        AnimationType.SHOW_TILES_IN_BASIC_DUNGEON => FillBasicGameFieldWithTiles(instruction),
        AnimationType.SHOW_TILES_IN_TREASURE_DUNGEON => FillTreasureGameFieldWithTiles(instruction),
        AnimationType.SHOW_TILES_IN_ENDLESS_DUNGEON => FillEndlessGameFieldWithTiles(instruction),
        AnimationType.SHOW_LEFT_BOUNDS => ShowLeftBoundaries(instruction),
        AnimationType.SHOW_RIGHT_BOUNDS => ShowRightBoundaries(instruction),
        AnimationType.SHOW_UP_BOUNDS => ShowUpBoundaries(instruction),
        AnimationType.SHOW_LEFT_BOUNDS_TREASURE => ShowLeftBoundariesForTreasureDungeon(instruction),
        AnimationType.SHOW_RIGHT_BOUNDS_TREASURE => ShowRightBoundariesForTreasureDungeon(instruction),
        AnimationType.SHOW_UP_BOUNDS_TREASURE => ShowTopBoundariesForTreasureDungeon(instruction),
        AnimationType.SHOW_LEFT_BOUNDS_ENDLESS => ShowLeftBoundariesForEndlessDungeon(instruction),
        AnimationType.SHOW_RIGHT_BOUNDS_ENDLESS => ShowRightBoundariesForEndlessDungeon(instruction),
        _ => ShowTopBoundariesForEndlessDungeon(instruction),
    };

    // Static lambdas are made once, so a delayed effect allocates no delegate.
    private static Action<Graphics, AnimationInstruction>? EffectOf(AnimationType type) => type switch
    {
        AnimationType.SHOW_BATTLE_GOLD_AND_STAGE_GROUP => static (g, i) => g.ShowBattleGoldAndStageGroup(i),
        AnimationType.SHOW_BOTTOM_PANEL => static (g, i) => g.ShowBottomPanel(i),
        AnimationType.SHOW_STARTING_BALL => static (g, i) => g.ShowStartingBall(i),
        AnimationType.HIDE_STARTING_BALL => static (g, i) => g.HideStartingBall(i),
        AnimationType.SHOW_TILES_BACKGROUND => static (g, i) => g.ShowTilesBackground(i),
        AnimationType.START_BLOCK_BURNING => static (g, i) => g.StartBlockConstantBurningEffect(i),
        AnimationType.SHOW_FIRE_MINI_EXPLOSION => static (g, i) => g.ShowFireMiniExplosion(i),
        AnimationType.BLOCK_ALPHA_HIDE_ON_DESTRUCTION => static (g, i) => g.BlockAlphaHideOnDestrucion(i),
        AnimationType.BLOCK_DESTRUCTION_PARTICLE_EFFECT => static (g, i) => g.ShowParticleEffectAfterBlockDestruction(i),
        AnimationType.CHANGE_CHEST_DAMAGE_PANEL_TO_GOLD => static (g, i) => g.ChangeChestDamagePanelToGold(i),
        AnimationType.OPEN_CHEST => static (g, i) => g.OpenChest(i),
        AnimationType.SHOW_EXPLOSION => static (g, i) => g.ShowExplosion(i),
        AnimationType.HEALTH_EXPLOSION => static (g, i) => g.HealthExplosion(i),
        AnimationType.HEALING_EFFECT => static (g, i) => g.HealingEffect(i),
        AnimationType.HEALING_EFFECT_SMALL => static (g, i) => g.HealingEffectSmall(i),
        AnimationType.DRAW_LASER_LINE => static (g, i) => g.DrawLaserLine(i),
        AnimationType.SHOW_LASER_HIT_PARTICLES => static (g, i) => g.ShowLaserHitParticles(i),
        AnimationType.SHOW_LASER_HEALING_HIT_PARTICLES => static (g, i) => g.ShowLaserHealingHitParticles(i),
        AnimationType.SHOW_EVIL_LASER_HIT_PARTICLES => static (g, i) => g.ShowEvilLaserHitParticles(i),
        AnimationType.SHOW_GOLD_HIT_PARTICLES => static (g, i) => g.ShowGoldHitParticles(i),
        AnimationType.SHOW_BLOCK_FLICKER => static (g, i) => g.ShowBlockFlicker(i),
        AnimationType.SHOW_GREEN_BLOCK_SIGN => static (g, i) => g.ShowGreenBlockSign(i),
        _ => null,
    };

    /// <summary>
    /// Unpacks the instruction for MoveBlock; an instruction without an object does nothing.
    /// </summary>
    private void StartMoveBlock(AnimationInstruction instruction)
    {
        if (instruction.object1 is { } target)
            MoveBlock(target, instruction.path, instruction.time, instruction.delay);
    }

    /// <summary>What a block-move instruction does, for the battle's many moves of a row that need no instruction of their own.</summary>
    public void MoveBlock(GameObject target, Vector3 path, float time, float delay)
    {
        // Fixed when the move is issued, not when the delay ends, so a shift of the object during
        // the delay changes the way it travels but not where it ends up.
        var destination = target.transform.position + path;
        // Constant speed that covers the path in the given time: 1 unit in 0.25 seconds gives 4
        // units per second. A time of zero gives an infinite or NaN speed, which StepTowards turns
        // into a jump to the target.
        var speed = path.Length() / time;
        // The tuple carries everything the step needs, so the static lambda captures nothing.
        CallEachFrameAfter(delay, static (Graphics _, (GameObject moved, Vector3 target, float speed) move) => MoveStepAfterDelay(move.moved, move.target, move.speed), (target, destination, speed));
    }

    /// <summary>One frame's step of a delayed move; true once the object has arrived or is gone.</summary>
    private static bool MoveStepAfterDelay(GameObject movedObject, Vector3 target, float speed) =>
        !movedObject.Exists || StepTowards(movedObject.transform, target, speed * Time.deltaTime);

    // The delay is read when the instruction is issued, the other fields when the effect runs.
    private void DelayedCall(AnimationInstruction instruction, Action<Graphics, AnimationInstruction> effect) =>
        CallAfter(instruction.delay, effect, instruction);

    /// <summary>
    /// Moves a step each frame, with the speed shrinking after every step, until the object
    /// arrives.
    /// </summary>
    public IEnumerator MoveTransformWithFadingSpeed(GameObject movedObject, Vector3 target, float speed)
    {
        // Checked again on each frame because the object may be destroyed while the coroutine is
        // waiting.
        while (movedObject.Exists)
        {
            if (StepTowards(movedObject.transform, target, speed * Time.deltaTime))
                yield break;
            // The speed loses 15% per frame, so 10 becomes 8.5 and then 7.225. The floor of 0.01
            // keeps it from fading to nothing before the target is reached.
            speed = Math.Max(speed * 0.85f, 0.01f);
            yield return null;
        }
    }

    /// <summary>Moves at most <paramref name="maxStep"/> toward the target; true once it has been set on the target.</summary>
    private static bool StepTowards(Transform moved, Vector3 target, float maxStep)
    {
        var current = moved.position;
        var offset = target - current;
        var distance = offset.Length();
        // A step that reaches or passes the target ends on it, which also avoids dividing by a
        // zero distance. With 1 unit left and a step of 0.25, the object goes a quarter of the
        // way. NaN needs its own test because comparing with it is false; it arises when an
        // infinite speed meets a zero frame time.
        var position = distance <= maxStep || float.IsNaN(maxStep) ? target : current + offset / distance * maxStep;
        // Measured after the step: with 0.105 left and a step of 0.1, the remaining 0.005 is
        // closed at once instead of taking another frame.
        if (Vector3.Distance(position, target) <= ArrivalDistance)
        {
            moved.position = target;
            return true;
        }

        moved.position = position;
        return false;
    }
}
