/*
 * Carries out the visual effects that animation instructions ask for. Each effect method reads
 * only the instruction fields it needs, such as the target object, the end points, a direction or
 * a colour, and then activates scene objects, fires animator triggers, plays clips or spawns
 * copies of templates. The small helpers at the end do the shared work and tolerate missing
 * objects, so an effect whose target is gone is mostly skipped quietly. The asset and battle
 * singletons are used without a null check and must exist before an effect that reads them runs.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Presentation;

public sealed partial class Graphics
{
    private static readonly Color ChestGold = new(1f, 0.81960785f, 0.043137256f, 1f);

    private static PrefabsAndTextures Assets => Singleton<PrefabsAndTextures>.Instance!;

    public void ShowBattleGoldAndStageGroup(AnimationInstruction instruction)
    {
        var menu = menuManager;
        if (menu is null)
            return;
        // The objects are activated before their animators get the trigger. An object added to
        // this group belongs in both lists.
        ShowAll(menu.battleGoldSprite, menu.battleGoldText, menu.stageText);
        TriggerAll(AnimatorNames.Show, menu.stageText, menu.battleGoldSprite, menu.battleGoldText);
    }

    public void ShowBottomPanel(AnimationInstruction instruction)
    {
        var panel = Singleton<BattleData>.Instance!.bottomGreyPanel;
        if (panel is null)
            return;
        // Placed before it is activated, so the panel does not show at an earlier position first.
        panel.transform.localPosition = new Vector3(0f, -4.59f, 3f);
        panel.SetActive(true);
        Trigger(panel, AnimatorNames.Show);
    }

    public void ShowHealthAttackAndLevelTexts(AnimationInstruction instruction)
    {
        var menu = menuManager;
        if (menu is null)
            return;
        menu.battleHealthSprite?.SetActive(true);
        // The number is refreshed from the battle data before the text is shown, so a value left
        // from earlier does not appear.
        MenuManager.SetText(menu.battleHealthText, Singleton<BattleData>.Instance!.currentHealth);
        ShowAll(menu.battleHealthText, menu.battleAttackSprite, menu.battleAttackText, menu.battleBallCountSprite, menu.battleBallCountText, menu.levelNumberText);
        TriggerAll(AnimatorNames.Show, menu.levelNumberText, menu.battleHealthSprite, menu.battleHealthText, menu.battleAttackSprite,
            menu.battleAttackText, menu.battleBallCountSprite, menu.battleBallCountText);
    }

    public void ShowStartingBall(AnimationInstruction instruction)
    {
        var startPoint = menuManager?.lineStartPoint;
        if (startPoint is null)
            return;
        var start = Singleton<BattleData>.Instance!.startingBallPosition;
        // The marker keeps the ball's X and Y and sits one unit lower in Z: a start at (2, -4, 0)
        // gives (2, -4, -1).
        startPoint.transform.position = new Vector3(start.X, start.Y, start.Z - 1f);
        startPoint.SetActive(true);
        startPoint.GetComponent<LegacyAnimation>()?.Play(ClipNames.StartingPointShow);
    }

    /// <summary>
    /// Plays the hide clip only when the marker is active; this method does not deactivate the
    /// object itself.
    /// </summary>
    public void HideStartingBall(AnimationInstruction instruction)
    {
        var startPoint = menuManager?.lineStartPoint;
        if (startPoint is { activeInHierarchy: true })
            startPoint.GetComponent<LegacyAnimation>()?.Play(ClipNames.StartingPointHide);
    }

    public void ShowTilesBackground(AnimationInstruction instruction)
    {
        var background = Singleton<BattleData>.Instance!.tilesBackground;
        if (background is null)
            return;
        background.transform.localPosition = new Vector3(0f, -0.4937f, 5f);
        background.SetActive(true);
        Trigger(background, AnimatorNames.Show);
    }

    public void StartBlockConstantBurningEffect(AnimationInstruction instruction)
    {
        var holder = EffectHolderOf(instruction);
        // The fire is parented to its holder, so a child count above zero doubles as the "already
        // burning" mark and a repeated instruction adds no second fire. A child of another kind
        // blocks the fire as well.
        if (holder is null || holder.transform.childCount > 0)
            return;
        Copy(Assets.GetConstantFireEffect(), holder.transform.position, holder.transform);
    }

    public void ShowFireMiniExplosion(AnimationInstruction instruction)
    {
        var holder = EffectHolderOf(instruction);
        // The explosion is not parented to the holder, so it stays at this spot if the holder
        // moves, and each instruction spawns a new one.
        if (holder is not null)
            Copy(Assets.GetFireMiniExplosion(), holder.transform.position);
    }

    /// <summary>
    /// Returns the target only while it still exists. A missing or destroyed one is logged, whereas
    /// BlockOf gives null without a message.
    /// </summary>
    private static GameObject? EffectHolderOf(AnimationInstruction instruction)
    {
        if (instruction.object1 is { Exists: true } holder)
            return holder;
        Log.Info("ERROR! effect holder object is null");
        return null;
    }

    /// <summary>
    /// Only the look of the block changes: the clip plays on its sprites while the health bar and
    /// the shadow's renderer are disabled as components. The block's object is neither deactivated
    /// nor destroyed here.
    /// </summary>
    public void BlockAlphaHideOnDestrucion(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null)
            return;
        PlayOnBothSpriteLayers(block, ClipNames.BlockSpriteDestroy);
        if (block.healthBar is not null)
            block.healthBar.enabled = false;
        var shadow = block.shadowObject?.GetComponent<SpriteRenderer>();
        if (shadow is not null)
            shadow.enabled = false;
    }

    /// <summary>
    /// Works from the position and colour stored in the instruction, so it needs no block and can
    /// run after the block is gone.
    /// </summary>
    public void ShowParticleEffectAfterBlockDestruction(AnimationInstruction instruction)
    {
        var particles = Copy(Assets.GetBlockDestructionPrefab(), instruction.startPos);
        if (particles is null)
            return;
        SetParticleColor(particles, instruction.color);
        // Only the root and its first child are coloured; further bursts in the template would
        // keep their own colour.
        if (particles.transform.childCount > 0)
            SetParticleColor(particles.transform.GetChild(0).gameObject, instruction.color);
    }

    public void ChangeChestDamagePanelToGold(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null)
            return;
        var bar = block.healthBar;
        var barSprite = bar?.barTopSpriteHolder?.GetComponent<SpriteRenderer>();
        if (barSprite is not null)
            barSprite.color = ChestGold;
        // A fixed size, whatever length the bar had before.
        if (bar?.barTransform is not null)
            bar.barTransform.localScale = new Vector3(0.6f, 0.06f, 1f);
        // Ends a clip still running on the sprites, such as a flicker, without starting another.
        StopBothSpriteLayers(block);
    }

    public void OpenChest(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null)
            return;
        block.healthBar?.gameObject.SetActive(false);
        // The coroutine runs on this component and not on the block, so it goes on if the block is
        // destroyed and has to check for that itself.
        StartCoroutine(ChangeChestSpritesWhenOpening(block));
        var position = block.transform.position;
        Copy(Assets.GetChestOpenGoldEffect(), new Vector3(position.X, position.Y, -8f));
    }

    /// <summary>
    /// Steps the block through damage states 0, 1 and 2, with a wait of 0.01 seconds after each.
    /// The opening wait of zero seconds still yields, so the first sprite change does not happen
    /// inside the call that starts the coroutine.
    /// </summary>
    public IEnumerator ChangeChestSpritesWhenOpening(Block block)
    {
        yield return new WaitForSeconds(0f);
        for (var state = 0; state <= 2; state++)
        {
            // Checked again after each wait, because the block can be destroyed while the
            // coroutine is suspended.
            if (!block.gameObject.Exists)
                yield break;
            block.ShowSpritesOfDamageState(state);
            yield return new WaitForSeconds(0.01f);
        }
    }

    public void ShowExplosion(AnimationInstruction instruction)
    {
        TriggerCamera(AnimatorNames.CameraExplode);
        Copy(Assets.GetBlockExplosion(), new Vector3(instruction.startPos.X, instruction.startPos.Y, -10f));
    }

    public void DestroyBlock(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is not null)
            PlayOnBothSpriteLayers(block, ClipNames.BlockSpriteDestroy);
    }

    public void HealthExplosion(AnimationInstruction instruction)
    {
        // The camera is triggered before the block is looked up, so it shakes even when the block
        // is gone; the explosion and the clip need the block.
        TriggerCamera(AnimatorNames.CameraExplode);
        var block = BlockOf(instruction);
        if (block is null)
            return;
        Copy(Assets.GetHealthExplosionObject(), instruction.startPos);
        PlayOnBothSpriteLayers(block, ClipNames.BlockSpriteDestroy);
    }

    public void HealingEffect(AnimationInstruction instruction) => ShowHealing(instruction, Assets.GetHealingEffect());

    public void HealingEffectSmall(AnimationInstruction instruction) => ShowHealing(instruction, Assets.GetHealingEffectSmall());

    /// <summary>
    /// The effect is copied to where the target is now, ten units lower in Z, and does not follow
    /// the target afterwards.
    /// </summary>
    private static void ShowHealing(AnimationInstruction instruction, Template? effect)
    {
        if (instruction.object1 is not { Exists: true } target)
            return;
        var position = target.transform.position;
        Copy(effect, new Vector3(position.X, position.Y, position.Z - 10f));
    }

    /// <summary>
    /// Draws a beam from startPos to endPos, reusing the line in object1 or creating one that suits
    /// the block type. The shake flag decides about both the vertical camera shake and the evil
    /// laser's sound.
    /// </summary>
    public void DrawLaserLine(AnimationInstruction instruction)
    {
        if (instruction.object1 is null)
            instruction.object1 = Copy(LaserLineTemplate(instruction.blockType), Vector3.Zero);
        var line = instruction.object1;
        if (line is null || !line.Exists)
            return;
        // Hidden while it is placed, so the beam is not seen at its old position; the trigger
        // follows once it is active again.
        line.SetActive(false);
        DrawlaserLineSprite(line, new Vector3(instruction.startPos.X, instruction.startPos.Y, 0.2f), new Vector3(instruction.endPos.X, instruction.endPos.Y, 0.2f));
        line.SetActive(true);
        Trigger(line, AnimatorNames.Show);
        if (!instruction.shakeCameraVertically)
            return;
        TriggerCamera(AnimatorNames.CameraExplodeVertical);
        Singleton<Sounds>.Instance!.PlayEvilLaserSoundOfALaserLine();
    }

    private static Template? LaserLineTemplate(Block.BlockType blockType) => blockType switch
    {
        Block.BlockType.LaserHorisontal or Block.BlockType.LaserVertical => Assets.GetLaserLineBluePrefab(),
        Block.BlockType.LaserEvil => Assets.GetLaserLineRedPrefab(),
        _ => Assets.GetLaserLineWhitePrefab(),
    };

    /// <summary>Places the beam between its two ends: a one-unit sprite is stretched and turned, a drawn line takes the ends as its points.</summary>
    public void DrawlaserLineSprite(GameObject line, Vector3 start, Vector3 end)
    {
        // The points are replaced and not appended, so a reused line keeps nothing of its last
        // beam. The transform below is set for a drawn line too.
        if (line.GetComponent<LineRenderer>() is { } drawn)
        {
            drawn.points.Clear();
            drawn.points.Add(start);
            drawn.points.Add(end);
        }

        // The sprite is centred and stretched to the beam's length: from (0, 2) to (4, 2) it sits
        // at (2, 2) with scale 4 and angle 0, and from (1, 0) to (1, 3) at (1, 1.5) with scale 3
        // and angle 90. The ends must share their exact Y or their X, as no other angle is
        // produced.
        line.transform.position = (start + end) / 2f;
        line.transform.localScale = new Vector3(Vector3.Distance(start, end), 1f, 1f);
        line.transform.localRotation = start.Y == end.Y ? 0f : 90f;
    }

    public void ShowLaserHitParticles(AnimationInstruction instruction) => ShowSideHit(Assets.GetLaserHitParticlesPrefab(), instruction);

    public void ShowLaserHealingHitParticles(AnimationInstruction instruction) => ShowSideHit(Assets.GetLaserHealingHitEffect(), instruction);

    public void ShowEvilLaserHitParticles(AnimationInstruction instruction) => ShowSideHit(Assets.GetEvilLaserHitParticlesPrefab(), instruction);

    private static void ShowSideHit(Template? effect, AnimationInstruction instruction)
    {
        var copy = Copy(effect, instruction.endPos);
        if (copy is null)
            return;
        // The angles agree with DirectionAngle, where up is 0 and left is 90. A direction not
        // listed leaves the effect unturned.
        copy.transform.localRotation = instruction.direction2 switch
        {
            HittableObject.DamageDirection.FROM_LEFT => 90f,
            HittableObject.DamageDirection.FROM_RIGHT => -90f,
            HittableObject.DamageDirection.FROM_DOWN => 180f,
            _ => 0f,
        };
    }

    public void ShowGoldHitParticles(AnimationInstruction instruction)
    {
        var copy = Copy(Assets.GetGoldHitParticlesPrefab(), instruction.endPos);
        if (copy is not null)
            copy.transform.localRotation = DirectionAngle(instruction.direction);
    }

    public void ShowBlockFlicker(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        // The number selects one of two flicker clips; other values are ignored.
        if (block is null || instruction.number is not (1 or 2))
            return;
        PlayOnBothSpriteLayers(block, instruction.number == 1 ? ClipNames.BlockSpriteFlicker1 : ClipNames.BlockSpriteFlicker2);
    }

    public void ShowGreenBlockSign(AnimationInstruction instruction)
    {
        var template = Assets.GetGreenGeneratorSignObject();
        if (template is null)
            return;
        var sign = GameObject.Instantiate(template, instruction.startPos);
        // Switched off while it is turned and parented, so it first shows in its final pose, and
        // triggered only once it is active.
        sign.SetActive(false);
        sign.transform.localRotation = DirectionAngle(instruction.direction);
        sign.transform.SetParent(menuManager?.tileSignHolder?.transform, true);
        sign.SetActive(true);
        Trigger(sign, AnimatorNames.ShowAndHide);
    }

    /// <summary>
    /// Degrees from straight up, growing towards the left: (0, 1) gives 0, (-1, 0) gives 90 and (1,
    /// 0) gives -90. Negating X turns the usual angle from the X axis into this one. The length
    /// does not matter.
    /// </summary>
    private static float DirectionAngle(Vector3 direction) => MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;

    /// <summary>
    /// Null covers a missing target, a destroyed one and one without a Block; callers take it as
    /// nothing to animate.
    /// </summary>
    private static Block? BlockOf(AnimationInstruction instruction) =>
        instruction.object1 is { Exists: true } target ? target.GetComponent<Block>() : null;

    private static void PlayOnBothSpriteLayers(Block block, string clip)
    {
        // Stopping first keeps an earlier clip, such as a flicker, from running on beside the new
        // one. A block may lack either layer.
        StopBothSpriteLayers(block);
        block.topSpriteAnimation?.Play(clip);
        block.bottomSpriteAnimation?.Play(clip);
    }

    private static void StopBothSpriteLayers(Block block)
    {
        block.topSpriteAnimation?.Stop();
        block.bottomSpriteAnimation?.Stop();
    }

    /// <summary>
    /// Gives null when the template is missing, so callers that go on to use the copy must check
    /// it.
    /// </summary>
    private static GameObject? Copy(Template? template, Vector3 position, Transform? parent = null)
    {
        if (template is null)
            return null;
        var copy = GameObject.Instantiate(template, position);
        if (parent is not null)
            copy.transform.SetParent(parent, true);
        return copy;
    }

    private static void SetParticleColor(GameObject target, Color color)
    {
        var burst = target.GetComponent<ParticleBurst>();
        if (burst is not null)
            burst.startColor = color;
    }

    private static void TriggerCamera(string trigger) => CameraShake.Trigger(trigger);

    /// <summary>
    /// A null object or one without an animator is skipped, which lets TriggerAll take optional
    /// parts of the screen.
    /// </summary>
    private static void Trigger(GameObject? target, string trigger) => target?.GetComponent<Animator>()?.SetTrigger(trigger);

    private static void TriggerAll(string trigger, params GameObject?[] targets)
    {
        foreach (var target in targets)
            Trigger(target, trigger);
    }

    private static void ShowAll(params GameObject?[] targets)
    {
        foreach (var target in targets)
            target?.SetActive(true);
    }
}
