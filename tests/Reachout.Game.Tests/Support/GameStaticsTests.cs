/*
 * Proves that the shared reset covers the game's static state. The test changes each captured
 * field by hand or by reflection, calls the reset once, and lists the fields whose snapshot still
 * differs from the one taken at load. Whatever the outcome, it then restores the fields itself,
 * because later tests share the same process.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Runtime.CompilerServices;
using Xunit;

namespace Reachout.Game.Tests.Support;

public sealed class GameStaticsTests
{
    [Fact]
    public void The_reset_brings_every_static_of_the_game_back_to_its_value_at_process_start()
    {
        // With an empty capture the loops would do nothing and the test would pass, so one known
        // field must be present.
        Assert.Contains(GameStaticFields.All, f => f.Name == "AdsController.checkLoadOpenAds");
        try
        {
            foreach (var f in GameStaticFields.All) Dirty(f);
            GameStatics.Reset();

            var left = GameStaticFields.All
                .Where(f => !Equals(GameStaticFields.Snapshot(f.Field), f.Initial))
                .Select(f => $"{f.Name} (now {GameStaticFields.Snapshot(f.Field) ?? "null"}, at start {f.Initial ?? "null"})");
            Assert.Empty(left);
        }
        finally
        {
            // A field the reset missed must not spoil the tests after this one.
            foreach (var f in GameStaticFields.All)
                if (f.Field.IsInitOnly) ((IList)f.Field.GetValue(null)!).Clear();
                else f.Field.SetValue(null, f.Initial);
            GameStatics.Reset();
        }
    }

    /// <summary>Gives the field a value other than its initial one, as a test or a run could leave it.</summary>
    private static void Dirty(GameStaticField f)
    {
        var field = f.Field;
        if (field.IsInitOnly)
        {
            // A read-only field cannot be reassigned, so its content is changed instead: one added
            // entry moves the count, say from 0 to 1. Dictionaries are not IList and fail here.
            var list = Assert.IsAssignableFrom<IList>(field.GetValue(null));
            list.Add(DifferentFrom(null, list.GetType().GetGenericArguments()[0], f.Name));
            return;
        }
        field.SetValue(null, DifferentFrom(f.Initial, field.FieldType, f.Name));
    }

    /// <summary>
    /// The string and delegate arms must precede the class arm, since both are classes too.
    /// Uninitialized objects run no constructor, so making one has no side effects.
    /// </summary>
    private static object DifferentFrom(object? value, Type type, string name) => value switch
    {
        bool b => !b,
        int i => i + 1,
        float x => x + 1,
        double x => x + 1,
        string s => s + "~",
        DateTime d => d.AddDays(1),
        null when type == typeof(string) => "~",
        null when typeof(Delegate).IsAssignableFrom(type) => DoNothing(type),
        null when type.IsClass && !type.IsAbstract => RuntimeHelpers.GetUninitializedObject(type),
        _ => throw new Xunit.Sdk.XunitException($"{name}: no way to change a {type.Name} here; teach {nameof(DifferentFrom)} one"),
    };

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        // The body yields the return type's default, so delegates with a result work as well as
        // void ones.
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
