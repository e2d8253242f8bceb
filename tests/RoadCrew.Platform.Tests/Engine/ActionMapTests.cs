/*
 * Covers the table that ties game actions to keys and pad controls, and how InputState reads
 * actions through it. Map builds a fresh set of bindings, so a test can alter one and compare it
 * with another. The first tests rebind keys and check the two key slots per action; the later ones
 * feed raw key, button and axis states in and read the action's value.
 */
using RoadCrew.Platform.Input;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class ActionMapTests
{
    /// <summary>
    /// Plain indexes into the map, which is created for four actions; a new one here needs a larger
    /// size in Map.
    /// </summary>
    private const int Gas = 0, Brake = 1, Steer = 2, Horn = 3;

    private static ActionMap Map()
    {
        var map = new ActionMap(4);
        map.SetKeys(Gas, Key.W, Key.Up);
        map.SetKeys(Brake, Key.S, Key.Down);
        map.SetKeys(Steer, Key.D);
        map.SetPad(Gas, PadControl.Of(PadAxis.RightTrigger));
        map.SetPad(Steer, PadControl.Of(PadAxis.LeftX), PadControl.Of(PadButton.DPadRight));
        map.SetPad(Horn, PadControl.Of(PadButton.Y));
        return map;
    }

    /// <summary>
    /// Joins both key slots into one text, such as "W,Up"; an emptied slot reads "None".
    /// </summary>
    private static string Keys(ActionMap map, int action) => map.KeyAt(action, 0) + "," + map.KeyAt(action, 1);

    [Fact]
    public void Binding_a_key_another_action_uses_swaps_the_two()
    {
        var map = Map();
        var displaced = map.Rebind(Gas, 0, Key.S);
        // The result names the slot that received the replaced key: S moves to Gas slot 0, and W
        // goes to Brake slot 0, where S had been.
        Assert.Equal(new ActionSlot(Brake, 0), displaced);
        Assert.Equal("S,Up", Keys(map, Gas));
        Assert.Equal("W,Down", Keys(map, Brake));
    }

    [Fact]
    public void Binding_an_actions_own_other_key_swaps_its_slots_and_never_doubles_a_key()
    {
        var map = Map();
        Assert.Equal(new ActionSlot(Gas, 1), map.Rebind(Gas, 0, Key.Up));
        Assert.Equal("Up,W", Keys(map, Gas));
        // Up already sits in this slot, so nothing moves and no displaced slot is reported.
        Assert.Null(map.Rebind(Gas, 0, Key.Up));
        Assert.Equal("Up,W", Keys(map, Gas));
    }

    [Fact]
    public void A_free_key_just_takes_the_slot_and_none_empties_it()
    {
        var map = Map();
        Assert.Null(map.Rebind(Steer, 1, Key.L));
        Assert.Equal("D,L", Keys(map, Steer));
        // None is not treated as a key in use: Horn was given no keys at all, yet no swap is
        // reported.
        Assert.Null(map.Rebind(Steer, 0, Key.None));
        Assert.Equal("None,L", Keys(map, Steer));
        Assert.Equal(new ActionSlot(Steer, 1), map.Find(Key.L));
        Assert.Null(map.Find(Key.D));
    }

    [Fact]
    public void A_copy_of_the_defaults_puts_every_binding_back()
    {
        var defaults = Map();
        var map = Map();
        map.Rebind(Gas, 0, Key.S);
        // Called without controls, this clears Horn's pad binding, so the copy has a pad change to
        // undo as well as a key change.
        map.SetPad(Horn);
        Assert.False(map.SameAs(defaults));
        map.CopyFrom(defaults);
        Assert.True(map.SameAs(defaults));
        Assert.Equal("W,Up", Keys(map, Gas));
    }

    [Fact]
    public void Actions_read_their_keys_buttons_and_axes()
    {
        var input = new InputState { Actions = Map() };
        Assert.Equal(0f, input.ActionValue(Gas));

        input.SetKey(Key.Up, true);
        Assert.Equal(1f, input.ActionValue(Gas));
        Assert.True(input.ActionWentDown(Gas));
        // Released so that the trigger alone supplies the next value.
        input.SetKey(Key.Up, false);

        input.SetPadAxis(PadAxis.RightTrigger, 0.3f);
        Assert.Equal(0.3f, input.ActionValue(Gas), 3);
        // A light pull gives its analogue value without counting as held. The stick at 0.8 below
        // does count as pressed, so the threshold lies somewhere between the two.
        Assert.False(input.IsActionHeld(Gas));

        // Only the stick's own half counts for the action.
        input.SetPadAxis(PadAxis.LeftX, -0.8f);
        Assert.Equal(0f, input.ActionValue(Steer));
        input.SetPadAxis(PadAxis.LeftX, 0.8f);
        Assert.Equal(0.8f, input.ActionValue(Steer), 3);
        Assert.True(input.ActionWentDown(Steer));

        input.SetPadButton(PadButton.Y, true);
        Assert.True(input.IsActionHeld(Horn));
        Assert.True(input.ActionWentDown(Horn));
    }

    [Fact]
    public void Without_a_map_no_action_is_pressed()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        Assert.Equal(0f, input.ActionValue(Gas));
        Assert.False(input.ActionWentDown(Gas));
    }
}
