using Ravelo.Engine;

/// <summary>A status label for trying rewarded videos by hand; editor-bound events call its two reports.</summary>
public sealed class TestCode_RequestVideoReward : Component
{
    private const string Status = "Reward video status: ";

    [NotEditorSet] public static TestCode_RequestVideoReward? Instance;

    public TextLabel RewardVideoText = null!;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStarted() => RewardVideoText.Text = Status;

    public void GiveReward() => RewardVideoText.Text = Status + "ONCOMPLETE Reward has been given!";

    public void GiveNoReward() => RewardVideoText.Text = Status + "ONFAILED Reward has not been given!";
}
