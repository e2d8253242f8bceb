using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>Moves a green highlight along the sprites under this object, one step every <see cref="speed"/> seconds.</summary>
public sealed class SpriteChanger : Behaviour
{
    private SpriteRenderer[] imageSprites = [];

    /// <summary>Scaled seconds between two steps of the highlight.</summary>
    public float speed = 0.5f;

    /// <summary>The sprites in the cycle, in hierarchy order (for tools and tests).</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => imageSprites;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var found = new List<SpriteRenderer>();
        Owner.GetComponentsInChildren(found);
        imageSprites = [.. found];
        StartRoutine(SpriteColorChange());
    }

    private IEnumerator<Wait> SpriteColorChange()
    {
        var sprites = imageSprites;
        if (sprites.Length == 0) yield break;
        int index = 0;
        while (true)
        {
            sprites[index].Color = ColorRgba.White;
            index++;
            if (index > sprites.Length - 1) index = 0;
            sprites[index].Color = ColorRgba.Green;
            yield return Wait.ForSeconds(speed);
        }
    }
}
