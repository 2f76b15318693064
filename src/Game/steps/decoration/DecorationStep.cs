using System.Globalization;
using Ravelo.Engine;

/// <summary>
/// The decoration design the serving scenes share: a category button fills the item panel with that
/// category's choices (category n shows items n × k .. n × k + k − 1 for k items per category, each
/// button named by its item id), a choice dragged onto the dish fills the category's slot with its
/// dish picture, and once every category holds a choice the done control shows. A later choice in
/// a category replaces the picture in the same slot. Locked choices come from
/// <see cref="RewardLockedChoices"/>. A decoration component maps its scene fields onto the members
/// below and says how a drop answers.
/// </summary>
public abstract class DecorationStep : RewardLockedChoices
{
    private readonly StepDrag _drag = new();

    /// <summary>The dish: the drop target.</summary>
    protected abstract SceneObject Dish { get; }

    protected abstract float DropRadius { get; }

    /// <summary>The item panel a category button opens.</summary>
    protected abstract SceneObject ItemPanel { get; }

    /// <summary>The item buttons of the panel, by position.</summary>
    protected abstract SceneObject[] PanelItems { get; }

    /// <summary>One decoration slot on the dish per category.</summary>
    protected abstract SceneObject[] Slots { get; }

    /// <summary>The dish picture of every item, by item id.</summary>
    protected abstract Sprite[] DishSprites { get; }

    /// <summary>The panel picture of every item, by item id.</summary>
    protected abstract Sprite[] PanelSprites { get; }

    /// <summary>One entry per category: 1 once it holds a choice.</summary>
    protected abstract int[] Chosen { get; }

    protected abstract int ItemsPerCategory { get; }

    /// <summary>Shown once every category holds a choice.</summary>
    protected abstract SceneObject DoneControl { get; }

    /// <summary>Whether the panel buttons take their picture's own size.</summary>
    protected virtual bool SizesItemsToPicture => false;

    /// <summary>The layer a dragged item is lifted under; without one it is only raised above its siblings.</summary>
    protected virtual SceneObject? DragLayer => null;

    /// <summary>Whether the done test runs after every release, accepted or not, rather than after each choice placed.</summary>
    protected virtual bool TestsDoneOnEveryRelease => false;

    /// <summary>Shows the item panel when a category opens.</summary>
    protected virtual void ShowItemPanel() => ItemPanel.SetActive(true);

    /// <summary>The sound and effect of an accepted drop of item <paramref name="id"/> into <paramref name="slot"/>.</summary>
    protected abstract void AnswerDrop(SceneObject slot, int id);

    /// <summary>Whether the done control is due: by default once every category holds a choice.</summary>
    protected virtual bool IsDone() => AllChosen();

    /// <summary>The category whose items the panel shows.</summary>
    public int OpenCategory { get; private set; }

    /// <summary>The item under the finger, while a drag lasts.</summary>
    public SceneObject? Dragged => _drag.Current;

    /// <summary>The item id of the drag in progress or last begun.</summary>
    public int DraggedId => _drag.Id;

    /// <summary>World position of the dragged item when its drag began.</summary>
    public System.Numerics.Vector3 DragStart => _drag.StartPosition;

    protected override SceneObject[] ChoiceItems => PanelItems;

    /// <summary>A category button: shows the panel with category <paramref name="n"/>'s items.</summary>
    protected void OpenItems(int n)
    {
        SettingsManager.Instance?.BtnClickSnd();
        ShowItemPanel();
        OpenCategory = n;
        var items = PanelItems;
        for (var i = 0; i < items.Length; i++)
        {
            var id = n * ItemsPerCategory + i;
            var image = items[i].GetComponent<Image>()!;
            image.Sprite = PanelSprites[id];
            items[i].Name = id.ToString(CultureInfo.InvariantCulture);
            if (SizesItemsToPicture) image.SetNativeSize();
        }
        if (isRewardAvailable) CheckRewardLocks();
    }

    /// <summary>Drag begin on an item button.</summary>
    public void BeginDrag(SceneObject item) => _drag.Begin(item, DragLayer);

    /// <summary>Each pointer move of the drag.</summary>
    public void Drag() => _drag.Follow();

    /// <summary>Release: on the dish the item's picture fills the open category's slot; the button goes back in every case.</summary>
    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        if (_drag.InReach(Dish, DropRadius)) Decorate(_drag.Id);
        else if (TestsDoneOnEveryRelease) ShowDoneWhenDue();
        _drag.PutBack();
    }

    /// <summary>How many categories hold a choice.</summary>
    public int CategoriesChosen => Chosen.Count(entry => entry == 1);

    /// <summary>Whether every category holds a choice.</summary>
    protected bool AllChosen() => Chosen.All(entry => entry == 1);

    /// <summary>The usual answer of a drop: the drop sound and a burst of <paramref name="count"/> particles from <paramref name="effect"/>.</summary>
    protected static void DropSoundAndBurst(SceneObject effect, int count)
    {
        SettingsManager.Instance?.DropSnd();
        effect.GetComponent<ParticleEffect>()!.Emit(count);
    }

    /// <summary>Moves the optional <paramref name="sparkle"/> onto <paramref name="overlay"/> and bursts <paramref name="count"/> particles there.</summary>
    protected static void SparkleAt(SceneObject? sparkle, SceneObject overlay, int count)
    {
        if (sparkle == null) return;
        sparkle.Position = overlay.Position;
        sparkle.GetComponent<ParticleEffect>()!.Emit(count);
    }

    private void Decorate(int id)
    {
        var slot = Slots[OpenCategory];
        slot.SetActive(true);
        slot.GetComponent<Image>()!.Sprite = DishSprites[id];
        Chosen[OpenCategory] = 1;
        AnswerDrop(slot, id);
        ShowDoneWhenDue();
    }

    private void ShowDoneWhenDue()
    {
        if (IsDone()) DoneControl.SetActive(true);
    }
}
