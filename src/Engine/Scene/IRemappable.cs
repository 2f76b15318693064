namespace Ravelo.Engine;

/// <summary>
/// An editor-set value that holds references to scene objects and can copy itself with them
/// remapped: cloning points the references into the cloned tree at their copies (see <see cref="World.Clone"/>).
/// </summary>
public interface IRemappable
{
    object CopyWith(Func<object, object> remap);
}
