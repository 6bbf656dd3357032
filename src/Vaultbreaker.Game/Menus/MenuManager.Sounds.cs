using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The sound and music objects, and the choice of the track that plays on each screen.
public sealed partial class MenuManager
{
    public GameObject? soundBlockHitBase;
    public GameObject? soundBlockLaser;
    public GameObject? soundBlockStone;
    public GameObject? soundBlockGold;
    public GameObject? soundBlockWood;
    public GameObject? soundBlockEvilLaser;
    public GameObject? soundBlockHealingLaser;
    public GameObject? soundBlockGlassHit;
    public GameObject? soundBorderHitBase;
    public GameObject? soundBallCreation;
    public GameObject? soundBallExplosion;
    public GameObject? soundBottomHit;
    public GameObject? soundChestOpen;
    public GameObject? soundBlockDeath;
    public GameObject? soundCrystalBlockDeath;
    public GameObject? soundBombExplosion;
    public GameObject? soundFireExplosion;
    public GameObject? soundSpellBasic;

    public GameObject? musicForMainMenuObject;
    public GameObject? musicForBaseDungeonObject;
    public GameObject? musicForTreasureDungeonObject;
    public GameObject? musicForEndlessDungeonObject;

    /// <summary>Switches on the track of the active screen (the dungeon's in a battle, the main menu's elsewhere) and the others off; all off while music is off. A track already on goes on playing.</summary>
    public void TurnMusicOnOrOff()
    {
        if (!Singleton<GameData>.Instance!.musicIsOn)
        {
            SwitchMusic(musicForMainMenuObject, false);
            SwitchMusic(musicForBaseDungeonObject, false);
            SwitchMusic(musicForTreasureDungeonObject, false);
            SwitchMusic(musicForEndlessDungeonObject, false);
        }
        else if (ActiveScreenRow?.Music == ScreenMusic.TheDungeon)
        {
            TurnOnTheMusicOfTheDungeon();
        }
        else
        {
            SwitchMusic(musicForMainMenuObject, true);
            SwitchMusic(musicForBaseDungeonObject, false);
            SwitchMusic(musicForTreasureDungeonObject, false);
            SwitchMusic(musicForEndlessDungeonObject, false);
        }
    }

    private void TurnOnTheMusicOfTheDungeon()
    {
        SwitchMusic(musicForMainMenuObject, false);
        if (dungeonTypeToStart == DungeonType.NULL)
            return;
        SwitchMusic(musicForBaseDungeonObject, dungeonTypeToStart == DungeonType.BASIC);
        SwitchMusic(musicForTreasureDungeonObject, dungeonTypeToStart == DungeonType.TREASURE);
        SwitchMusic(musicForEndlessDungeonObject, dungeonTypeToStart == DungeonType.ENDLESS);
    }

    // Switching a track that is already on again would restart its fade.
    private static void SwitchMusic(GameObject? musicObject, bool on)
    {
        if (musicObject is not null && musicObject.activeSelf != on)
            musicObject.SetActive(on);
    }
}
