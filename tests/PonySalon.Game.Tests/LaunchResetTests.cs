/*
 * Checks that building a new HeadlessHost, which counts as a launch, puts static state back to its
 * starting values. One test dirties a few known statics by hand. The other finds the statics by
 * reflection, records their values after a first launch, spoils what it can, launches again and
 * lists those that differ. Statics marked with KeptAcrossLaunchesAttribute are left out.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using PonySalon.Engine.Hosting;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests;

public sealed class LaunchResetTests : GameTest
{
    [Fact]
    public void A_new_launch_forgets_the_last_runs_state()
    {
        AppController.isSound = false;
        AppController.MenuPlayBtn = true;
        AppController.IsDialog = true;
        AppController.hair = Engine.Sprite.Create(new Engine.Texture2D(2, 2));
        LoadingForEveryScene.showad = true;
        CombHair.count = 7;
        IsDialogue.IsDialogueOpen = true;

        // The host itself is not needed; constructing it is what performs the reset.
        _ = new HeadlessHost(GameDefinition.Plan());

        Assert.True(AppController.isSound);
        Assert.False(AppController.MenuPlayBtn);
        Assert.False(AppController.IsDialog);
        Assert.True(CharacterLook.IsEmpty);
        Assert.False(LoadingForEveryScene.showad);
        Assert.Equal(0, CombHair.count);
        Assert.False(IsDialogue.IsDialogueOpen);
    }

    /// <summary>
    /// Every mutable static of the game, the SDK stand-ins and the engine is spoiled, then a launch
    /// must bring each back to what a fresh launch has: a static the reset forgets fails here by name.
    /// </summary>
    [Fact]
    public void Every_mutable_static_is_back_to_its_launch_value_after_a_fresh_launch()
    {
        // This launch sets the baseline. Without it, values left behind by earlier tests would be
        // recorded as fresh.
        _ = new HeadlessHost(GameDefinition.Plan());
        var statics = MutableStatics().ToList();
        var fresh = statics.ToDictionary(f => f, f => f.GetValue(null));
        // ToList matters: left lazy, the spoiling would run only when the list is read, after the
        // second launch.
        var spoiled = statics.Where(f => Spoil(f, fresh[f])).ToList();

        _ = new HeadlessHost(GameDefinition.Plan());

        var leaks = spoiled.Where(f => !SameLaunchValue(fresh[f], f.GetValue(null))).Select(Describe).ToList();
        // Guards against a hollow pass: if reflection found next to nothing, there would be no
        // leaks to report either.
        Assert.True(spoiled.Count > 40, $"only {spoiled.Count} statics found to spoil");
        Assert.True(leaks.Count == 0, "not reset at launch: " + string.Join(", ", leaks));
    }

    private static IEnumerable<FieldInfo> MutableStatics()
    {
        Assembly[] assemblies = [typeof(AppController).Assembly, typeof(Sdk.Ads.AdNetwork).Assembly, typeof(Sdk.Simulation.SdkSession).Assembly, typeof(Engine.GameObject).Assembly];
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            // Generated types hold things like cached lambdas, and a static of an open generic
            // type cannot be read without type arguments.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // An auto-property's backing field is itself compiler generated, so it is let in
                // by its name while other generated fields stay out.
                var backing = field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                var own = !field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.Contains('<', StringComparison.Ordinal);
                if (!field.IsInitOnly && !field.IsLiteral && (own || backing) && !KeptOnPurpose(type, field, backing))
                {
                    yield return field;
                }
            }
        }
    }

    private static bool KeptOnPurpose(Type type, FieldInfo field, bool backing)
    {
        if (field.IsDefined(typeof(KeptAcrossLaunchesAttribute)))
        {
            return true;
        }
        if (!backing)
        {
            return false;
        }
        // For a backing field the attribute sits on the property, so the name is cut from between
        // the brackets: "<Count>k__BackingField" gives "Count".
        var property = type.GetProperty(field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        return property?.IsDefined(typeof(KeptAcrossLaunchesAttribute)) == true;
    }

    /// <summary>Gives the field a value no launch would start with; false when no such value can be made.</summary>
    private static bool Spoil(FieldInfo field, object? value)
    {
        object? other = value switch
        {
            bool b => !b,
            int i => i + 7,
            long l => l + 7,
            float f => f + 7.5f,
            double d => d + 7.5,
            string s => s + "-spoiled",
            null => null,
            Enum e => Enum.GetValues(e.GetType()).Cast<object>().FirstOrDefault(v => !v.Equals(e)),
            _ when !field.FieldType.IsValueType => null,
            _ => null,
        };
        // Null is a valid spoiled value only for a reference that was set, which is then cleared.
        // A field that is null at launch, or a value type without a case above, is reported as not
        // spoiled and drops out of the comparison.
        if (other is null && (value is null || field.FieldType.IsValueType))
        {
            return false;
        }
        field.SetValue(null, other);
        return true;
    }

    // Objects made at each launch differ by reference; what must match is their being there or not.
    private static bool SameLaunchValue(object? fresh, object? now) =>
        fresh is null || now is null || fresh.GetType().IsValueType || fresh is string ? Equals(fresh, now) : true;

    private static string Describe(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";
}
