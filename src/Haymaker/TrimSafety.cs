using System.Diagnostics.CodeAnalysis;

// See the engine layer's TrimSafety.cs: this assembly is rooted whole in the trimmed game.

[assembly: UnconditionalSuppressMessage("Trimming", "IL2075", Scope = "member",
    Target = "M:Haymaker.Rooms.InputManager.Bind(System.Collections.Generic.List{Haymaker.Platform.UI.ButtonCall})",
    Justification = "Binds methods of components, whose types live in the game and the engine layer, both rooted.")]
