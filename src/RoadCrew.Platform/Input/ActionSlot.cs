namespace RoadCrew.Platform.Input;

/// <summary>One key slot of one action in an <see cref="ActionMap"/>.</summary>
/// <param name="Action">the action's number</param>
/// <param name="Slot">the slot, 0 or 1</param>
public readonly record struct ActionSlot(int Action, int Slot);
