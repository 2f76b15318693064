using Ravelo.Engine;

/// <summary>
/// The flower bursts that celebrate across scenes. The first one lives across scene loads; a later
/// copy (found by the "Respawn" tag) removes itself.
/// </summary>
public sealed class FlowerParticle : Component
{
    private const string OnlyCopyTag = "Respawn";

    public ParticleEffect[] FlowerP = [];

    protected override void OnCreated()
    {
        foreach (var effect in FlowerP)
        {
            effect.Owner.SetActive(false);
        }
        Owner.KeepAcrossLoads();
        if (World.FindAllWithTag(OnlyCopyTag).Length >= 2)
        {
            World.Destroy(Owner);
        }
    }

    public void PlayFlowerParticle()
    {
        foreach (var effect in FlowerP)
        {
            effect.Owner.SetActive(true);
            effect.Play();
        }
    }
}
