using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Performance", "CA1861", Scope = "member", Target = "~M:PonySalon.Game.Scenes.FoodScene.Build(PonySalon.Game.Catalog.Board)",
    Justification = "The voice lines are listed once per scene load.")]
[assembly: SuppressMessage("Performance", "CA1861", Scope = "member", Target = "~M:PonySalon.Game.Scenes.MakeUpScene.Build(PonySalon.Game.Catalog.Board)",
    Justification = "The voice lines are listed once per scene load.")]
[assembly: SuppressMessage("Performance", "CA1859", Scope = "member", Target = "~M:PonySalon.Game.Catalog.WardrobeCatalog.Load~System.Collections.Generic.IReadOnlyDictionary{System.String,PonySalon.Game.Catalog.WardrobeFamily}",
    Justification = "The catalog is read once; callers see it read-only.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "namespaceanddescendants", Target = "~N:PonySalon.Game.Ads",
    Justification = "An ad SDK call may throw anything: the ad layer logs its type and message as an error and the game goes on.")]
[assembly: SuppressMessage("Design", "CA1031", Scope = "type", Target = "~T:PonySalon.Game.Economy.WatchVideo",
    Justification = "A rewarded-video SDK call may throw anything: it is logged as an error and the game goes on.")]
