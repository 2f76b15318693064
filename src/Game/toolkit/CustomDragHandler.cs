using Ravelo.Engine;

/// <summary>The shared record of the current drag, written by every <see cref="CustomDrag"/> and offered to scene-bound handlers.</summary>
public sealed class CustomDragHandler : Component
{
    public const string ObjectName = "CustomDragHandler";

    /// <summary>The item whose drag began last.</summary>
    public SceneObject? curObj { get; internal set; }

    /// <summary>The item number read from the item's name.</summary>
    public int curDragID { get; internal set; }

    /// <summary>The group number read from the item's name ("item-group").</summary>
    public int GroupID { get; internal set; }

    public SettingsManager? settingsMngr { get; private set; }

    /// <summary>Finds the settings panel; runs only when bound to an event in the scene.</summary>
    public void onEnable() => settingsMngr = World.Find("SettingPanel")?.GetComponent<SettingsManager>();

    /// <summary>Stops the button sound; runs only when bound to an event in the scene.</summary>
    public void onDisable() => settingsMngr?.StopSounds();
}
