using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>What the border objects share: their visual parts, their recoil and sound, the ball killers' draw and the laying of signs.</summary>
internal static class BorderParts
{
    public const string SpriteHolderName = "SpriteHolder";
    public const string PictureName = "SpriteHolder/Sprite";

    private const float SignDepth = 0.5f;
    private const float SignShowDelay = 0.5f;

    public static LegacyAnimation? FindSpriteHolderAnimation(Component owner) =>
        owner.transform.Find(SpriteHolderName)?.gameObject.GetComponent<LegacyAnimation>();

    public static SpriteRenderer? FindPicture(Component owner) =>
        owner.transform.Find(PictureName)?.gameObject.GetComponent<SpriteRenderer>();

    public static void PlayRecoil(LegacyAnimation? animation, string clip)
    {
        if (animation is null)
            return;
        animation.Stop();
        animation.Play(clip);
    }

    public static bool NegativeEffectsAreIgnored() =>
        Singleton<BattleScript>.Instance!.IsThisSpellActive((int)SpellType.IgnoreNegativeEffects);

    /// <summary>Destroys the ball on a draw below one half, unless negative effects are ignored (then nothing is drawn).</summary>
    public static void DestroyBallHalfTheTime(BallData ballData)
    {
        if (NegativeEffectsAreIgnored())
            return;
        if (GameRandom.Shared.value < 0.5f)
            ballData.ExplodeAndDie();
    }

    /// <summary>Makes a hidden sign on the cell [column, row] at the given height, stores it in the sign grid and has it appear after half a second.</summary>
    public static void LaySign(HittableObject owner, string templatePath, int column, int row, float y)
    {
        var template = Resources.LoadTemplate(templatePath);
        if (template is null)
            return;
        var battleData = Singleton<BattleData>.Instance!;
        var sign = GameObject.Instantiate(template, owner.menuManager?.tileSignHolder?.transform);
        sign.transform.position = new Vector3(column - 3.5f, y, SignDepth);
        sign.SetActive(false);
        battleData.tileSignArray[column, row] = sign;
        owner.StartCoroutine(ShowSign(sign, SignShowDelay));
    }

    /// <summary>Waits, then shows the sign and plays its appear animation.</summary>
    public static IEnumerator ShowSign(GameObject sign, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!sign.Exists)
            yield break;
        sign.SetActive(true);
        sign.GetComponent<SignObject>()?.spriteAnimation?.Play(ClipNames.BlockSpriteShow);
    }
}
