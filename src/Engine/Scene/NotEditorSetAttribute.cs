namespace Ravelo.Engine;

/// <summary>Marks a public member that scene files do not set and cloning does not copy (see <see cref="EditorFields"/>).</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotEditorSetAttribute : Attribute;
