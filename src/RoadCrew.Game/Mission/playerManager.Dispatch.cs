using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Mission;

public sealed partial class playerManager
{
    // "1" .. "33": a point's tag is its number in plain decimal, nothing else ("01" is not point 1).
    private static readonly string[] PointTags = BuildPointTags();

    private static string[] BuildPointTags()
    {
        var tags = new string[33];
        for (int k = 1; k <= 33; k++) tags[k - 1] = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return tags;
    }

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
        if (tag == "levelcomplete")
        {
            SlowMotionFinish();
            return;
        }
        if (tag == "LevelComplete1")
        {
            StartRoutine(Level1CompleteRoutine());
            return;
        }
        if (tag == "medium")
        {
            other.Remove();
            textures.SetActive(true);
            level2Directions1.SetActive(false);
            level2Directions2.SetActive(true);
            level2complete.SetActive(true);
            HandOverTo4(PositionForLevel2);
            return;
        }
        if (tag == "Level5Middle")
        {
            other.Remove();
            StartRoutine(Level5Sequence());
            return;
        }

        int point = PointNumber(tag);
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

        if (tag == "dirt")
        {
            other.Remove();
            StartRoutine(Level6Sequence());
            return;
        }
        if (MaterialRow(tag, "mud", mudtriggercubes, mudonBreakable, drumptruckmudparts)) return;
        if (tag == "cement")
        {
            other.Remove();
            StartRoutine(Level7Sequence());
            return;
        }
        if (MaterialRow(tag, "cement", cementtriggercubes, cementonBreakable, drumptruckcementparts)) return;
        if (tag == "water")
        {
            waterTankWater.SetActive(true);
            return;
        }
        if (tag == "concrete")
        {
            other.Remove();
            StartRoutine(Level10Sequence());
            return;
        }
        if (MaterialRow(tag, "gravel", graveltriggercubes, gravelonBreakable, drumptruckgravelparts)) return;
        if (tag == "look")
        {
            other.Remove();
            StartRoutine(Level12Sequence());
            return;
        }
        MaterialRow(tag, "asp", asptriggercubes, asponBreakable, drumptruckaspparts);
    }

    /// <summary>The number 1..33 of a point's tag, or 0 when the tag is not one of "1".."33".</summary>
    internal static int PointNumber(string tag)
    {
        if (tag.Length is < 1 or > 2) return 0;
        for (int k = 0; k < PointTags.Length; k++)
        {
            if (string.Equals(tag, PointTags[k], StringComparison.Ordinal)) return k + 1;
        }
        return 0;
    }

    /// <summary>Placement k of the barrel run (level index 2); the 33rd is a slow-motion finish.</summary>
    private void PlaceBarrel(int k)
    {
        cubesForBarrels[k - 1].SetActive(false);
        if (k < 33) cubesForBarrels[k].SetActive(true);
        roadBarrels[k - 1].SetActive(true);
        dumpTruckbarrels[k - 1].SetActive(false);
        if (k == 33) SlowMotionFinish();
    }

    /// <summary>Pick-up k of the barrel run (level index 14); the 33rd opens the finish volume.</summary>
    private void PickUpBarrel(int k)
    {
        cubesForBarrelslevel15[k - 1].SetActive(false);
        if (k < 33) cubesForBarrelslevel15[k].SetActive(true);
        roadBarrelslevel15[k - 1].SetActive(false);
        dumpTruckbarrels[k - 1].SetActive(true);
        if (k < 33) return;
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
        if (tag.Length != material.Length + 1 || !tag.StartsWith(material, StringComparison.Ordinal)) return false;
        int k = tag[^1] - '0';
        if (k is < 1 or > 5) return false;
        cubes[k - 1].SetActive(false);
        if (k < 5) cubes[k].SetActive(true);
        road[k - 1].SetActive(true);
        truck[k - 1].SetActive(false);
        if (k == 5) SlowMotionFinish();
        return true;
    }
}
