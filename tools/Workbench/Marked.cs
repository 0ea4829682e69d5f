/*
 * Gathers methods by reflection over this assembly, ordered by type name, and binds each to a
 * delegate; one whose signature does not fit TMethod throws.
 */
using System.Reflection;

namespace Chimetown.Workbench;

/// <summary>Finds the static methods that carry one of the workbench's attributes.</summary>
static class Marked
{
    public const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A method with several marks is listed once for each.
    /// </summary>
    public static List<(TMark Mark, TMethod Method)> Methods<TMark, TMethod>() where TMark : Attribute where TMethod : Delegate =>
    [
        .. from type in typeof(Marked).Assembly.GetTypes()
           from method in type.GetMethods(AnyStatic)
           from mark in method.GetCustomAttributes<TMark>()
           orderby type.Name
           select (mark, method.CreateDelegate<TMethod>()),
    ];
}
