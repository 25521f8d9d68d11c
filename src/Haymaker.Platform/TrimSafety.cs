using System.Diagnostics.CodeAnalysis;

// The trimmed game keeps this assembly and the game's whole (the game's project roots both), so every type the
// template loader, the scene or a button finds by reflection is still there with all its members. These are the
// places that reflect over such types; anything new that reflects must be added here with its reason, or the
// trimmed publish fails.

[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.ComponentTypes.Scan(System.Reflection.Assembly)",
    Justification = "Scans only assemblies registered for components, which the published game roots whole.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2067", Scope = "member",
    Target = "M:Haymaker.Platform.Scene.SceneObject.AddComponent(System.Type)",
    Justification = "Component types live in rooted assemblies: their constructors are kept.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2072", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.Template.Build(Haymaker.Platform.Scene.Transform,System.Nullable{System.ValueTuple{System.Numerics.Vector2,System.Single}})",
    Justification = "A template's component types come from the registered, rooted assemblies.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2070", Scope = "member",
    Target = "M:Haymaker.Platform.Scene.BehaviourKind.Overrides(System.Type,System.String)",
    Justification = "Looks up methods of component types, which live in rooted assemblies.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2075", Scope = "member",
    Target = "M:Haymaker.Platform.UI.ButtonCall.Bind(Haymaker.Platform.Scene.Component)",
    Justification = "A button calls a method of a component, and component types live in rooted assemblies.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2070", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.AuthoredMembers.Collect(System.Type)",
    Justification = "Authored members belong to component and record types of rooted assemblies.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2075", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.AuthoredMembers.Collect(System.Type)",
    Justification = "Their base types are of the same assemblies, up to Component and Object.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2070", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.AuthoredMembers.WhyNot(System.Type,System.String)",
    Justification = "Authored members belong to component and record types of rooted assemblies.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2075", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.AuthoredMembers.WhyNot(System.Type,System.String)",
    Justification = "Their base types are of the same assemblies, up to Component and Object.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2070", Scope = "member",
    Target = "M:Haymaker.Platform.Templates.TemplateCompiler.CompileValue(System.Type,System.Text.Json.JsonElement,System.String)",
    Justification = "Records are classes of rooted assemblies; the check only tells an author their type cannot be made.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2077", Scope = "type",
    Target = "T:Haymaker.Platform.Templates.RecordValue",
    Justification = "Records are classes of rooted assemblies: their constructors are kept.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2077", Scope = "type",
    Target = "T:Haymaker.Platform.Templates.ListValue",
    Justification = "Lists are List<T>, whose capacity constructor the game's trim roots keep.")]
