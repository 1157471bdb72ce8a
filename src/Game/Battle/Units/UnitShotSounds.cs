using LastLine.Game.Core;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle.Units;

/// <summary>The shot of one unit kind, and its "_upgraded" shot once upgraded when the kind has one; named once per unit, not once per shot.</summary>
public sealed class UnitShotSounds
{
    public const string ShootSoundFolder = "UnitShoots/";

    private readonly string shot;
    private readonly string upgradedShot;
    private readonly float volume;

    public UnitShotSounds(string unitID, ResourceLibrary resources)
    {
        shot = ShootSoundFolder + "snd_unitShoot_" + unitID;
        var upgraded = shot + "_upgraded";
        upgradedShot = resources.Exists(AudioController.SoundFolder + upgraded, ".wav") ? upgraded : shot;
        volume = ShootVolume(unitID);
    }

    public void Play(bool upgraded) => Master.Audio?.PlaySound(upgraded ? upgradedShot : shot, volume);

    /// <summary>The loud kinds are turned down so a full lane of them does not drown the rest.</summary>
    private static float ShootVolume(string kind) => kind switch
    {
        "03" => 0.5f,
        "04" => 0.1f,
        "07" => 0.3f,
        "08" => 0.4f,
        _ => 1f,
    };
}
