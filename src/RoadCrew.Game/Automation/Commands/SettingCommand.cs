namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>setting KEY VALUE</c>: stores one of the player's settings before the game starts: a whole
/// number, <c>true</c> / <c>false</c>, or else text.
/// </summary>
public sealed class SettingCommand : ScenarioCommand
{
    public SettingCommand()
        : base("setting", "setting KEY VALUE", 2, 2)
    {
    }

    public override bool RunsBeforeStart => true;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var settings = context.Engine.Settings;
        string key = args[0], value = args[1];
        if (ScenarioArgs.Integer(value) is int whole) settings.SetInt(key, whole);
        else if (value is "true" or "false") settings.SetBool(key, value == "true");
        else settings.SetString(key, value);
    }
}
