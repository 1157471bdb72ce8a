/*
 * Plays single units of several kinds against a zombie and checks what one shot consists of: how
 * many sounds and hits it makes, when they come and how the damage is shared. A test builds a
 * UnitField, places a unit by its kind, sets a zombie in its reach and then advances the host's
 * clock before reading the unit's counters. Times count from the unit's first tick at 0.2 s, so
 * run lengths are picked to fall between two expected events.
 */
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;

namespace LastLine.Game.Tests.Units;

/// <summary>How each kind's shot differs: projectiles per shot (each one plays the shot sound), their timing and damage.</summary>
public sealed class UnitKindTests
{
    [Fact]
    public void TheRiflemanSplitsItsDamageOverTheTwoShotsOfOneBurst()
    {
        var field = new UnitField();
        var unit = field.Place("01");
        var table = Master.UnitData!.GetUnitDataByID("01")!;
        var zombie = field.Zombie(unit, 120);

        field.Host.RunSeconds(2);

        // The placed unit already holds the halved damage while the table record keeps the full
        // figure, so placing a unit must not write to the shared record. The burst then counts as
        // one shot although it lands two hits.
        Assert.Equal(table.Damage / 2, unit.data!.Damage);
        Assert.Equal(1, unit.status.CurrentShoot);
        Assert.Equal([table.Damage / 2, table.Damage / 2], zombie.Hits.Select(hit => hit.Damage));
    }

    [Fact]
    public void ARiflemanKilledBetweenItsTwoShotsFiresOnlyTheFirst()
    {
        var field = new UnitField();
        var unit = field.Place("01");
        field.Zombie(unit, 250);

        // The burst starts on the first tick (0.2 s); its shots leave 0.15 s and 0.45 s later.
        field.Host.RunSeconds(0.4f);
        Assert.Equal(1, ShotSounds(field));
        // Death comes at about 0.4 s, after the first shot at 0.35 s and before the second is due
        // at 0.65 s. The further second runs well past that time.
        unit.GetHit(1000);
        field.Host.RunSeconds(1);

        Assert.True(unit.action.Dead);
        Assert.Equal(1, ShotSounds(field));
    }

    [Theory]
    [InlineData("06", false, 1)]
    [InlineData("06", true, 2)]
    [InlineData("08", false, 1)]
    [InlineData("08", true, 2)]
    public void TheGunnersStayIdleAndFireASecondRoundOnlyOnceUpgraded(string kind, bool upgraded, int perShot)
    {
        var field = new UnitField();
        var unit = field.Place(kind);
        unit.status.IsUpgraded = upgraded;
        field.Zombie(unit, unit.data!.Range / 2);

        field.Host.RunSeconds(0.2f);
        Assert.Equal(1, ShotSounds(field));
        Assert.True(unit.action.Idle);
        // By 0.6 s an upgraded gunner has sounded its second round, yet CurrentShoot stays at 1
        // because both rounds belong to one counted shot.
        field.Host.RunSeconds(0.4f);

        Assert.Equal(1, unit.status.CurrentShoot);
        Assert.Equal(perShot, ShotSounds(field));
    }

    [Theory]
    [InlineData("03", false, "snd_unitShoot_03", 0.5f)]
    [InlineData("03", true, "snd_unitShoot_03_upgraded", 0.5f)]
    [InlineData("01", true, "snd_unitShoot_01", 1f)]
    [InlineData("04", false, "snd_unitShoot_04", 0.1f)]
    public void AShotPlaysItsKindsSoundAtItsVolumeAndTheUpgradedOneOnlyWhereItExists(string kind, bool upgraded, string clip, float volume)
    {
        var field = new UnitField();
        var unit = field.Place(kind);
        unit.status.IsUpgraded = upgraded;
        field.Zombie(unit, unit.data!.Range / 2);

        field.Host.RunSeconds(0.8f);

        var shot = field.Host.Audio.Voices.First(voice => voice.Clip.Name.StartsWith("snd_unitShoot_", StringComparison.Ordinal));
        Assert.Equal((clip, volume), (shot.Clip.Name, shot.StartVolume));
    }

    public static TheoryData<string> Kinds => [.. UnitTemplates.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindWaitsItsCountdownBetweenShots(string kind)
    {
        var field = new UnitField();
        var unit = field.Place(kind);
        unit.data!.AttackSpeed = 40;
        // With -1 in both fields ammunition is unlimited, so a reload can't stretch the wait being
        // measured.
        unit.data.NumberOfAmmoToReload = unit.status.CurrentAmmo = -1;
        field.Zombie(unit, unit.data.Range / 2, width: 1);

        // 7 - 0.1 x 40 = 3 s: shots at 0.2 s and 3.2 s.
        field.Host.RunSeconds(3.1f);
        Assert.Equal(1, unit.status.CurrentShoot);
        field.Host.RunSeconds(0.2f);
        Assert.Equal(2, unit.status.CurrentShoot);
    }

    /// <summary>
    /// Matches by prefix, so normal and upgraded clips count alike for whichever kind fired.
    /// </summary>
    private static int ShotSounds(UnitField field) =>
        field.Host.Audio.Voices.Count(voice => voice.Clip.Name.StartsWith("snd_unitShoot_", StringComparison.Ordinal));
}
