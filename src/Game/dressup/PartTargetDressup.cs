using Ravelo.Engine;

/// <summary>
/// The older dress-ups: a choice is dropped on the part it dresses, the part then wears the choice's
/// own picture, and at every drop the two hint objects go.
/// </summary>
public abstract class PartTargetDressup : DressupPanels
{
    public SceneObject? InvisObj1;
    public SceneObject? InvisObj2;

    /// <summary>Kept for scenes that name it; nothing here runs it.</summary>
    public SceneObject? RunObj;

    public override SceneObject DropTarget => ModelParts[CurPartID];

    protected override Sprite[] DressPictures => ModelPartsSpr;

    protected override void AtDrop(float distance)
    {
        InvisObj1?.SetActive(false);
        InvisObj2?.SetActive(false);
    }
}
