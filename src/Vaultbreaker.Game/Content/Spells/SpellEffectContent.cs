using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Content.Spells;

/// <summary>The objects the spells show on the field: laser beams, the side strike, the explosion's shock ring and its instruction text, and the earthquake's dust.</summary>
public sealed class SpellEffectContent : IContentSet
{
    public const string LaserBeamSprite = "Textures/Battle/Effects/SpellLaserBeam";
    public const string SpellColumnHitSprite = "Textures/Battle/Effects/SpellColumnHit";
    public const string ShockRingSprite = "Textures/Battle/Effects/SpellShockRing";
    public const string QuakeDustSprite = "Textures/Battle/Effects/SpellQuakeDust";
    public const int EffectOrder = 8;

    public void Register()
    {
        SceneParts.RegisterSprite(LaserBeamSprite, 1f, 0.34f);
        SceneParts.RegisterSprite(SpellColumnHitSprite, 1.4f, 9.6f);
        SceneParts.RegisterSprite(ShockRingSprite, 1f, 1f);
        SceneParts.RegisterSprite(QuakeDustSprite, 1f, 1f);
        Resources.RegisterTemplate(LaserSpell.laserBeamPrefabPath, BuildLaserBeam);
        Resources.RegisterTemplate(PrefabsAndTextures.hitSpellPrefabPath, BuildColumnHit);
        Resources.RegisterTemplate(ExplosionSpell.shockRingPrefabPath, () => BuildRing("SpellShockRing", ShockRingSprite, SpellClips.ShockRingGrow));
        Resources.RegisterTemplate(SpellEarthquake.quakeDustPrefabPath, () => BuildRing("SpellQuakeDust", QuakeDustSprite, SpellClips.QuakeDustGrow));
        Resources.RegisterTemplate(PrefabsAndTextures.explosionTextPrefabPath, BuildExplosionText);
    }

    // Drawn as a sprite one unit long, which the laser-line animation stretches and turns between its two ends.
    private static GameObject BuildLaserBeam()
    {
        var beam = SceneParts.SpriteObject("SpellLaserBeam", null, LaserBeamSprite, Vector3.Zero, EffectOrder);
        SceneParts.AddAnimator(beam, SpellClips.BeamController);
        beam.AddComponent<KillAfterTimer>().seconds = 0.5f;
        return beam;
    }

    // The picture sweeps inside a holder, so the holder's mirrored scale turns the sweep for a strike from the right.
    private static GameObject BuildColumnHit()
    {
        var root = new GameObject("SpellColumnHitPrefab");
        var sweep = SceneParts.SpriteObject("Sweep", root, SpellColumnHitSprite, Vector3.Zero, EffectOrder);
        sweep.AddComponent<LegacyAnimation>().playAutomatically = SpellClips.StrikeSweep;
        root.AddComponent<KillAfterTimer>().seconds = 0.55f;
        return root;
    }

    private static GameObject BuildRing(string name, string spritePath, string clip)
    {
        var ring = SceneParts.SpriteObject(name, null, spritePath, Vector3.Zero, EffectOrder);
        ring.AddComponent<LegacyAnimation>().playAutomatically = clip;
        ring.AddComponent<KillAfterTimer>().seconds = 0.5f;
        return ring;
    }

    private static GameObject BuildExplosionText()
    {
        var text = SceneParts.TextObject("ExplosionTextPrefab", null, default, 0.42f, TextAnchor.MiddleCenter, new Color(1f, 0.72f, 0.3f));
        var mesh = text.GetComponent<TextMesh>()!;
        (mesh.maxWidth, mesh.maxHeight) = (5.4f, 1.2f);
        mesh.sortingOrder = BattleScreenLayout.ButtonSortingOrder;
        MenuLabel.Pops(text);
        return text;
    }
}
