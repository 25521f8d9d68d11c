/*
 * Builds a new collection on each call and fills it in order, producing every item against the
 * same instance state, so references inside it resolve within that instance.
 */
using System.Collections;

namespace Haymaker.Platform.Templates;

/// <summary>A list or array; each instance gets its own, since game code may change it.</summary>
internal sealed class ListValue(Type collectionType, Type elementType, ValuePlan[] items) : ValuePlan
{
    public override object? Produce(in InstanceState state)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (int i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i].Produce(state), i);
            }
            return array;
        }
        // The collection type must implement IList and have a constructor taking an int capacity,
        // as List<T> does.
        var list = (IList)Activator.CreateInstance(collectionType, items.Length)!;
        for (int i = 0; i < items.Length; i++)
        {
            list.Add(items[i].Produce(state));
        }
        return list;
    }
}
