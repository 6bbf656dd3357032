/*
 * Registers the menu screens' sprites with their sizes, and the clips and animator controllers
 * behind the screen change, the sliding message, the button press and the torch flicker. Register
 * runs one helper for each group and adds the torch clip itself. Everything is tied together by
 * strings: controllers refer to clips and states by name, and clip events refer to methods by
 * name. The public constants let layout code ask for the same paths and sizes that are registered
 * here, so a size changed here also changes the layouts that use it.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>The sprites, clips and animators of the menu screens: backdrop, plaques, buttons, dungeon cards, locks, the black transition, the sliding notice, the veil behind panels and the buttons' press animator.</summary>
public sealed class MenuContent : IContentSet
{
    public const string BackgroundSprite = "Textures/UI/MenuBackground";
    public const string TitlePlaqueSprite = "Textures/UI/TitlePlaque";
    public const string LogoSprite = "Textures/UI/Logo";
    public const string WideButtonSprite = "Textures/UI/MenuButton";
    public const string PlayButtonSprite = "Textures/UI/PlayButton";
    public const string HalfButtonSprite = "Textures/UI/HalfButton";
    public const string DangerButtonSprite = "Textures/UI/DangerButton";
    public const string BackButtonSprite = "Textures/UI/BackButton";
    public const string VeilSprite = "Textures/UI/ResultVeil";
    public const string QuitButtonSprite = "Textures/UI/QuitButton";
    public const string InfoButtonSprite = "Textures/UI/InfoButton";
    public const string MenuButtonSprite = "Textures/UI/BattleMenuButton";
    public const string PreferencesButtonSprite = "Textures/UI/PreferencesButton";
    public const string CreditsButtonSprite = "Textures/UI/CreditsButton";
    public const string LanternfallButtonSprite = "Textures/UI/LanternfallButton";
    public const string PlusButtonSprite = "Textures/UI/PlusButton";
    public const string TopPanelSprite = "Textures/UI/TopPanel";
    public const string CounterPlateSprite = "Textures/UI/CounterPlate";
    public const string HintDotSprite = "Textures/UI/HintDot";
    public const string DungeonCardSprite = "Textures/UI/DungeonCard";
    public const string BasicDungeonIconSprite = "Textures/UI/DungeonBasic";
    public const string TreasureDungeonIconSprite = "Textures/UI/DungeonTreasure";
    public const string EndlessDungeonIconSprite = "Textures/UI/DungeonEndless";
    public const string PlaySignSprite = "Textures/UI/PlaySign";
    public const string LockSprite = "Textures/UI/Lock";
    public const string SmallPanelSprite = "Textures/UI/MenuPanel";
    public const string TransitionSprite = "Textures/UI/TransitionBlack";
    public const string MessageSprite = "Textures/UI/MessagePanel";
    public const string LanternfallArtSprite = "Textures/UI/LanternfallArt";
    public const string TorchLightSprite = "Textures/UI/TorchLight";

    public const string TransitionController = "BlackTransition";
    public const string MessageController = "MessagePanel";
    /// <summary>
    /// MenuButton.Round uses this controller unless its caller names another or passes null.
    /// </summary>
    public const string ButtonController = "ResultButton";
    public const string TorchFlickerClip = "TorchFlicker";
    public const string MessageHideClip = "MessageHide";

    public const float RoundButtonSize = 0.8f;
    public const float WideButtonWidth = 4.8f;
    public const float WideButtonHeight = 0.92f;
    public const float TitlePlaqueWidth = 6.6f;
    public const float DungeonCardWidth = 6.8f;
    public const float DungeonCardHeight = 2.6f;

    /// <summary>The centre of the stone plate a card's emblem sits on: the card's recipe draws it as a square at its left end, 0.43 of the card's height in.</summary>
    public const float CardPlateCentreX = -DungeonCardWidth / 2 + DungeonCardHeight * 0.43f;
    /// <summary>
    /// Both looks of the unlock button, active and disabled, are registered at this size, so
    /// swapping the sprite does not change the button's extent.
    /// </summary>
    public const float UnlockButtonWidth = 1.7f;
    public const float UnlockButtonHeight = 0.7f;
    public const float MessageWidth = 6.6f;
    public const float MessageHeight = 1.1f;
    /// <summary>
    /// How far above its resting place the message waits while away. It is larger than
    /// MessageHeight, so the hidden position lies a full message height and 0.9 more above the
    /// shown one.
    /// </summary>
    public const float MessageSlide = 2f;

    public void Register()
    {
        RegisterSprites();
        RegisterTransition();
        RegisterMessage();
        RegisterButton();
        // The first and last keys are both 0.85, so the looping flicker has no jump at 1.3
        // seconds. The keys between them are unevenly spaced and vary from 0.78 to 1, which keeps
        // the light from looking like a regular pulse.
        Resources.RegisterClip(new AnimationClip(TorchFlickerClip, 1.3f, true,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0.85f), (0.25f, 1f), (0.5f, 0.78f), (0.8f, 0.95f), (1.05f, 0.8f), (1.3f, 0.85f)))]));
    }

    private static void RegisterSprites()
    {
        // The backdrop, the black transition and the veil at the end of this method share one
        // size, so either overlay covers the whole backdrop when centred on it. Change the three
        // together.
        SceneParts.RegisterSprite(BackgroundSprite, 9.5f, 16f);
        SceneParts.RegisterSprite(TransitionSprite, 9.5f, 16f);
        SceneParts.RegisterSprite(TitlePlaqueSprite, TitlePlaqueWidth, 1.05f);
        SceneParts.RegisterSprite(LogoSprite, 6.4f, 2.6f);
        SceneParts.RegisterSprite(WideButtonSprite, WideButtonWidth, WideButtonHeight);
        SceneParts.RegisterSprite(PlayButtonSprite, WideButtonWidth, 1.2f);
        SceneParts.RegisterSprite(HalfButtonSprite, 2.5f, WideButtonHeight);
        SceneParts.RegisterSprite(DangerButtonSprite, 2.5f, WideButtonHeight);
        // The round icons share RoundButtonSize, so a new one added to this list needs no size of
        // its own.
        foreach (var path in new[] { BackButtonSprite, QuitButtonSprite, InfoButtonSprite, MenuButtonSprite, PreferencesButtonSprite, CreditsButtonSprite, LanternfallButtonSprite })
            SceneParts.RegisterSprite(path, RoundButtonSize, RoundButtonSize);
        SceneParts.RegisterSprite(PlusButtonSprite, 0.46f, 0.46f);
        SceneParts.RegisterSprite(TopPanelSprite, 7.4f, 0.9f);
        SceneParts.RegisterSprite(CounterPlateSprite, 2.2f, 0.62f);
        SceneParts.RegisterSprite(HintDotSprite, 0.3f, 0.3f);
        SceneParts.RegisterSprite(DungeonCardSprite, DungeonCardWidth, DungeonCardHeight);
        foreach (var path in new[] { BasicDungeonIconSprite, TreasureDungeonIconSprite, EndlessDungeonIconSprite })
            SceneParts.RegisterSprite(path, 1.6f, 1.6f);
        SceneParts.RegisterSprite(PlaySignSprite, 0.95f, 0.95f);
        SceneParts.RegisterSprite(LockSprite, 0.8f, 0.8f);
        // These three paths belong to MenuManager, which keeps the registered names equal to the
        // ones declared there.
        SceneParts.RegisterSprite(MenuManager.UnlockButtonActiveSprite, UnlockButtonWidth, UnlockButtonHeight);
        SceneParts.RegisterSprite(MenuManager.UnlockButtonDisabledSprite, UnlockButtonWidth, UnlockButtonHeight);
        SceneParts.RegisterSprite(MenuManager.CoinSprite, 0.42f, 0.42f);
        SceneParts.RegisterSprite(SmallPanelSprite, 6.4f, 4.4f);
        SceneParts.RegisterSprite(MessageSprite, MessageWidth, MessageHeight);
        SceneParts.RegisterSprite(LanternfallArtSprite, 5.6f, 3.6f);
        SceneParts.RegisterSprite(TorchLightSprite, 3.2f, 3.2f);
        SceneParts.RegisterSprite(VeilSprite, 9.5f, 16f);
    }

    // The overlay darkens, lets the new screen be shown on the last frame of darkening, then clears and hides itself.
    private static void RegisterTransition()
    {
        // The event sits at 0.22, the same moment alpha reaches 1, so BlackTransitionFinished is
        // called when the screen is fully black. If the clip's length changes, the last key and
        // the event time must move with it, or the swap of screens could be seen. Using nameof
        // keeps the event's name in step with the method.
        Resources.RegisterClip(new AnimationClip("BlackTransitionDarken", 0.22f, false,
            [new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 0f), (0.22f, 1f)))],
            [new AnimationEvent(0.22f, nameof(BlackTransition.BlackTransitionFinished))]));
        // The key at 0.279 holds Active at 1 until just before the end. Without it the linear
        // curve would slide from 1 to 0 through the whole clip, standing at 0.5 after 0.14
        // seconds, instead of switching the object off only once it is clear.
        Resources.RegisterClip(new AnimationClip("BlackTransitionClear", 0.28f, false,
        [
            new CurveBinding("", AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.28f, 0f))),
            new CurveBinding("", AnimatedProperty.Active, AnimationCurve.Linear((0f, 1f), (0.279f, 1f), (0.28f, 0f))),
        ]));
        // A single trigger runs the whole change: darken leads to clear and clear to idle, 0.22 +
        // 0.28 = 0.5 seconds in all.
        Resources.RegisterController(new AnimatorController(TransitionController, "idle",
            [new("idle", null), new("darken", "BlackTransitionDarken", "clear"), new("clear", "BlackTransitionClear", "idle")],
            [new(null, MenuManager.TransitionTrigger, "darken")]));
    }

    /// <summary>
    /// Press and pressMe each return to idle after their clip. The press trigger is the same
    /// AnimatorNames.ButtonPress that MenuButton sets on a click, and both clips come from
    /// BattleAnimations, so they are not registered in this class.
    /// </summary>
    private static void RegisterButton() =>
        Resources.RegisterController(new AnimatorController(ButtonController, "idle",
            [new("idle", null), new("press", BattleAnimations.ButtonPressClip, "idle"), new("pressMe", BattleAnimations.PressMeClip, "idle")],
            [new(null, AnimatorNames.ButtonPress, "press"), new(null, AnimatorNames.PressMe, "pressMe")]));

    /// <summary>
    /// The message goes round four states: away, show, shown, hide and back to away. Show and hide
    /// move on by themselves when their clips end, while away and shown have no following state and
    /// wait for a trigger. Those two loop short flat clips that hold Y at MessageSlide and at 0.
    /// </summary>
    private static void RegisterMessage()
    {
        Resources.RegisterClip(new AnimationClip("MessageShow", 0.35f, false,
            [new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, MessageSlide), (0.35f, 0f)))]));
        Resources.RegisterClip(new AnimationClip("MessageShown", 0.1f, true,
            [new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (0.1f, 0f)))]));
        // Mirrors MessageShow, rising from 0 to MessageSlide in the same 0.35 seconds. The event
        // on its last frame calls AnimationFinished when the message has reached its hidden
        // height, so its time must stay equal to the clip's length.
        Resources.RegisterClip(new AnimationClip(MessageHideClip, 0.35f, false,
            [new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, 0f), (0.35f, MessageSlide)))],
            [new AnimationEvent(0.35f, nameof(MessageAnimationHolder.AnimationFinished))]));
        // Away is the starting state, so a new message panel is held at its hidden height until
        // ShowTrigger is set.
        Resources.RegisterController(new AnimatorController(MessageController, "away",
            [new("away", "MessageHidden"), new("show", "MessageShow", "shown"), new("shown", "MessageShown"), new("hide", MessageHideClip, "away")],
            [new(null, MessagePanel.ShowTrigger, "show"), new(null, MessagePanel.HideTrigger, "hide")]));
        // The controller above already names this clip, so the name must match its away state
        // exactly. Both keys hold the same height, which makes the length of the loop irrelevant
        // to what is seen.
        Resources.RegisterClip(new AnimationClip("MessageHidden", 0.1f, true,
            [new CurveBinding("", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, MessageSlide), (0.1f, MessageSlide)))]));
    }
}
