using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Performance", "CA1861", Scope = "member", Target = "~M:PonySalon.Game.Scenes.FoodScene.Build(PonySalon.Game.Catalog.Board)",
    Justification = "The voice lines are listed once per scene load.")]
[assembly: SuppressMessage("Performance", "CA1861", Scope = "member", Target = "~M:PonySalon.Game.Scenes.MakeUpScene.Build(PonySalon.Game.Catalog.Board)",
    Justification = "The voice lines are listed once per scene load.")]
[assembly: SuppressMessage("Performance", "CA1859", Scope = "member", Target = "~M:PonySalon.Game.Catalog.WardrobeCatalog.Load~System.Collections.Generic.IReadOnlyDictionary{System.String,PonySalon.Game.Catalog.WardrobeFamily}",
    Justification = "The catalog is read once; callers see it read-only.")]
