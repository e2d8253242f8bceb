using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Mission;

public sealed partial class playerManager
{
    /// <summary>
    /// Entering a volume: the first row whose tag equals the other object's tag (and whose level
    /// test holds) runs and ends the handler. Rows, in order: "levelcomplete", "LevelComplete1",
    /// "medium", "Level5Middle", points "1".."33" at level index 2, the same at 14, "dirt",
    /// "mud1".."mud5", "cement", "cement1".."cement5", "water", "concrete", "gravel1".."gravel5",
    /// "look", "asp1".."asp5".
    /// </summary>
    internal void TriggerEnter(SceneObject other)
    {
        string tag = other.Tag;
        if (tag == Tags.LevelComplete)
        {
            SlowMotionFinish();
            return;
        }
        if (tag == Tags.LevelComplete1)
        {
            StartRoutine(Level1CompleteRoutine());
            return;
        }
        if (tag == Tags.Medium)
        {
            other.Remove();
            textures.SetActive(true);
            level2Directions1.SetActive(false);
            level2Directions2.SetActive(true);
            level2complete.SetActive(true);
            HandOverTo4(PositionForLevel2);
            return;
        }
        if (tag == Tags.Level5Middle)
        {
            other.Remove();
            StartRoutine(Level5Sequence());
            return;
        }

        int point = Tags.PointNumber(tag);
        if (point > 0)
        {
            // The level index is read only once a point's tag matched.
            if (LevelIndex == 2)
            {
                PlaceBarrel(point);
                return;
            }
            if (LevelIndex == 14)
            {
                PickUpBarrel(point);
                return;
            }
            return; // no other row carries a number
        }

        if (tag == Tags.Dirt)
        {
            other.Remove();
            StartRoutine(Level6Sequence());
            return;
        }
        if (MaterialRow(tag, Tags.MudDrops, mudtriggercubes, mudonBreakable, drumptruckmudparts)) return;
        if (tag == Tags.Cement)
        {
            other.Remove();
            StartRoutine(Level7Sequence());
            return;
        }
        if (MaterialRow(tag, Tags.CementDrops, cementtriggercubes, cementonBreakable, drumptruckcementparts)) return;
        if (tag == Tags.Water)
        {
            waterTankWater.SetActive(true);
            return;
        }
        if (tag == Tags.Concrete)
        {
            other.Remove();
            StartRoutine(Level10Sequence());
            return;
        }
        if (MaterialRow(tag, Tags.GravelDrops, graveltriggercubes, gravelonBreakable, drumptruckgravelparts)) return;
        if (tag == Tags.Look)
        {
            other.Remove();
            StartRoutine(Level12Sequence());
            return;
        }
        MaterialRow(tag, Tags.AsphaltDrops, asptriggercubes, asponBreakable, drumptruckaspparts);
    }

    /// <summary>Placement k of the barrel run (level index 2); the 33rd is a slow-motion finish.</summary>
    private void PlaceBarrel(int k)
    {
        cubesForBarrels[k - 1].SetActive(false);
        if (k < SiteCounts.BarrelPoints) cubesForBarrels[k].SetActive(true);
        roadBarrels[k - 1].SetActive(true);
        dumpTruckbarrels[k - 1].SetActive(false);
        if (k == SiteCounts.BarrelPoints) SlowMotionFinish();
    }

    /// <summary>Pick-up k of the barrel run (level index 14); the 33rd opens the finish volume.</summary>
    private void PickUpBarrel(int k)
    {
        cubesForBarrelslevel15[k - 1].SetActive(false);
        if (k < SiteCounts.BarrelPoints) cubesForBarrelslevel15[k].SetActive(true);
        roadBarrelslevel15[k - 1].SetActive(false);
        dumpTruckbarrels[k - 1].SetActive(true);
        if (k < SiteCounts.BarrelPoints) return;
        level15complete.SetActive(true);
        level15Directions1.SetActive(false);
        level15Directions2.SetActive(true);
    }

    /// <summary>
    /// Drop k of a material when the tag is the material's name followed by 1..5: hide the volume
    /// reached, show the next, lay a portion on the road, take one off the truck; the fifth is a
    /// slow-motion finish. Returns whether the tag was one of the material's five.
    /// </summary>
    private bool MaterialRow(string tag, string material, SceneObject[] cubes, SceneObject[] road, SceneObject[] truck)
    {
        int k = Tags.DropNumber(tag, material);
        if (k == 0) return false;
        cubes[k - 1].SetActive(false);
        if (k < SiteCounts.PortionsPerLoad) cubes[k].SetActive(true);
        road[k - 1].SetActive(true);
        truck[k - 1].SetActive(false);
        if (k == SiteCounts.PortionsPerLoad) SlowMotionFinish();
        return true;
    }
}
