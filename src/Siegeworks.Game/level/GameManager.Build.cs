/*
 * Builds and tears down what a match is played on: castle with defenders, world and weapon, each
 * hung under its own parent transform so a rebuild replaces the previous one. UpdateCastle must
 * run before KinematicCastle, which works on the castle and map index it stores. The weapon's
 * points and power are handed to shoot, and the living defenders are kept in aliveKings and
 * aliveMans. DestroyLevel empties the parents and lists and forgets the castle, after which
 * KinematicCastle does nothing until another is built.
 */
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Level;

public sealed partial class GameManager
{
    private const float OutlineSeconds = 3f;

    public void UpdateCastle(int id)
    {
        curPlayCastle = id;
        DestroyFirstChild(castleParent);
        var castle = Scene.Instantiate(prefabBase.castles[id], castleParent);
        var settings = castle.GetRequiredComponent<MapSettings>();
        currentCastle = castle.Transform;
        shoot.currentMap = id;
        // The lists still hold the previous castle's defenders, so they are emptied before Place
        // appends the new ones.
        aliveKings.Clear();
        aliveMans.Clear();
        // Everything random in the match comes from a run of its own, so its record can draw it again.
        if (replaying is { } record)
        {
            Services.Random.BeginRun(record.Seed);
            matchSeed = record.Seed;
        }
        else
        {
            matchSeed = Services.Random.BeginRun();
        }

        // Kings first: for a given run of random numbers their points are drawn before the men's.
        Place(castle.Transform.GetChild(TemplateChildren.CastleKingSpawns), settings.kingsCount, prefabBase.kings[id], aliveKings);
        // Men have their own group of points, so a man and a king may draw the same index without
        // sharing a place.
        Place(castle.Transform.GetChild(TemplateChildren.CastleMenSpawns), settings.mansCount, prefabBase.mans[id], aliveMans);
    }

    public void UpdateWorld(int id)
    {
        DestroyFirstChild(worldParent);
        var sky = prefabBase.skyboxes[id];
        Scene.Environment.Sky = sky;
        // A sky without light settings of its own gets daylight.
        Scene.Environment.Light = sky.Light ?? SkyLight.Day;
        Scene.Environment.FogColor = prefabBase.colorFog[id];
        Scene.Instantiate(prefabBase.worlds[id], worldParent);
    }

    public void UpdateCatapult()
    {
        DestroyFirstChild(catapultParent);
        var weapon = Scene.Instantiate(prefabBase.catapults[MatchWeapon], catapultParent);
        shoot.startVec = weapon.Transform.GetChild(TemplateChildren.WeaponLaunchPoint);
        shoot.endVec = weapon.Transform.GetChild(TemplateChildren.WeaponAimPoint);
        shoot.stick = weapon.Transform.GetChild(TemplateChildren.WeaponMovingPart);
        shoot.catapult = weapon.Transform;
        shoot.weaponPower = weapon.GetRequiredComponent<WeaponProperties>().power;
        if (weapon.CompareTag(ContentTags.Catapult)) Shoot.weaponType = Shoot.CatapultWeapon;
        else if (weapon.CompareTag(ContentTags.Ballista)) Shoot.weaponType = Shoot.BallistaWeapon;
    }

    /// <summary>Scales every block's mass by the level's factor and makes the blocks kinematic or dynamic.</summary>
    public void KinematicCastle(bool on)
    {
        if (currentCastle is null) return;
        // The factor comes from the map's settings, not from the castle instance. Masses are
        // multiplied in place, so calls compound: with a factor of 2, a block of mass 10 becomes
        // 20, then 40 on a second call.
        float factor = mapsManager.maps[shoot.currentMap].GetRequiredComponent<MapSettings>().difficult;
        ScaleAndSetBlocks(currentCastle, factor, on);
    }

    /// <summary>Scales the mass of every block of <paramref name="castle"/> by <paramref name="massFactor"/> and makes
    /// the blocks kinematic or dynamic.</summary>
    internal static void ScaleAndSetBlocks(Transform castle, float massFactor, bool kinematic)
    {
        var blocks = castle.GetChild(TemplateChildren.CastleBlocks);
        for (int i = 0; i < blocks.ChildCount; i++)
        {
            var body = blocks.GetChild(i).GameObject.GetRequiredComponent<Rigidbody>();
            body.Mass *= massFactor;
            body.IsKinematic = kinematic;
            // A block made dynamic starts asleep, so the castle stands still until something
            // disturbs it instead of settling under its own weight.
            if (!kinematic) body.Sleep();
        }
    }

    public void StartOutlineTimer() => Scene.Routines.Start(this, OutlineKings());

    public void DestroyLevel()
    {
        DestroyFirstChild(castleParent);
        aliveKings.Clear();
        aliveMans.Clear();
        DestroyFirstChild(catapultParent);
        DestroyFirstChild(worldParent);
        DestroyChildren(lastBallsParent);
        DestroyRackShells();
        currentCastle = null;
    }

    private IEnumerator<Wait> OutlineKings()
    {
        SetOutlines(true);
        yield return Wait.ForSeconds(OutlineSeconds);
        // The list is read again after the wait, so a king removed from it meanwhile is not
        // touched.
        SetOutlines(false);
    }

    private static void SetOutlines(bool on)
    {
        foreach (var king in aliveKings)
        {
            var outline = king.GetComponent<OutlineEffect>();
            if (outline is not null) outline.Enabled = on;
        }
    }

    private void Place(Transform spawns, int count, Template template, List<GameObject> alive)
    {
        FillRandomIndexPos(count, spawns.ChildCount);
        var facingPlayer = Rotations.Euler(0f, 180f, 0f);
        for (int i = 0; i < count; i++)
        {
            var point = spawns.GetChild(indexPos[i]);
            // Each defender becomes a child of its spawn point, inside the castle's hierarchy, so
            // destroying the castle takes the defenders with it.
            alive.Add(Scene.Instantiate(template, point.Position, facingPlayer, point));
        }
    }

    private void FillRandomIndexPos(int countMans, int countPositions)
    {
        // Content with more defenders than points is refused when it loads; this keeps the draw from looping forever.
        if (countMans > countPositions)
            throw new InvalidOperationException($"{countMans} defenders cannot stand on {countPositions} distinct points.");
        indexPos = new int[countMans];
        for (int i = 0; i < countMans; i++)
        {
            int a;
            // A taken index is drawn again: draws 4, 4, 0 for two defenders give points 4 and 0.
            // The search covers just the first i entries, because the unfilled ones hold 0 and
            // would make point 0 look taken. Rejected draws also use up random numbers, so
            // changing this loop changes where a recorded seed puts the defenders.
            do a = Services.Random.Range(0, countPositions);
            while (Array.IndexOf(indexPos, a, 0, i) >= 0);
            indexPos[i] = a;
        }
    }

    private void DestroyFirstChild(Transform parent)
    {
        if (parent.ChildCount > 0) Scene.Destroy(parent.GetChild(0).GameObject);
    }

    /// <summary>
    /// Relies on Scene.Destroy lowering ChildCount at once; otherwise the loop would not end.
    /// </summary>
    private void DestroyChildren(Transform parent)
    {
        while (parent.ChildCount > 0) Scene.Destroy(parent.GetChild(parent.ChildCount - 1).GameObject);
    }
}
