using Haymaker.Platform.Scene;

namespace Haymaker.Platform.Templates;

/// <summary>The objects and components of one instance being built, indexed as in the template's plan.</summary>
internal readonly record struct InstanceState(SceneObject[] Objects, Component[] Components);
