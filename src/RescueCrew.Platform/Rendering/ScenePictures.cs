using System.Collections;
using System.Reflection;
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// Every picture the loaded scenes can show, hidden objects and the pictures scripts hold to swap in included, so the
/// window can have them ready before they are first drawn.
/// </summary>
public static class ScenePictures
{
    private static readonly Dictionary<Type, FieldInfo[]> SpriteFields = [];

    public static HashSet<Sprite> Of(Engine engine)
    {
        var found = new HashSet<Sprite>();
        foreach (Component component in engine.FindObjectsOfType<Component>(includeInactive: true))
        {
            foreach (FieldInfo field in FieldsOf(component.GetType()))
            {
                switch (field.GetValue(component))
                {
                    case Sprite sprite:
                        found.Add(sprite);
                        break;
                    case IEnumerable many:
                        foreach (object? item in many)
                        {
                            if (item is Sprite each)
                            {
                                found.Add(each);
                            }
                        }

                        break;
                }
            }
        }

        return found;
    }

    /// <summary>The fields, its base classes' private ones too, that hold a picture or a collection of pictures.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (SpriteFields)
        {
            if (!SpriteFields.TryGetValue(type, out FieldInfo[]? fields))
            {
                var list = new List<FieldInfo>();
                for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
                {
                    foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (HoldsSprites(field.FieldType))
                        {
                            list.Add(field);
                        }
                    }
                }

                fields = [.. list];
                SpriteFields[type] = fields;
            }

            return fields;
        }
    }

    private static bool HoldsSprites(Type type) =>
        type == typeof(Sprite) ||
        (typeof(IEnumerable).IsAssignableFrom(type) && (type.GetElementType() == typeof(Sprite) || type.GetGenericArguments() is [var item] && item == typeof(Sprite)));
}
