/*
 * Judges whether a byte array holds a model that may be shared, without building any object from
 * it. IsFit walks the JSON from the root to each part and answers false at the first check that
 * fails. IsFinite and Whole test one number each for it, and properties that it does not ask for
 * go unchecked.
 */
using System.Text.Json;

namespace Chimetown.Services.Sharing;

/// <summary>What a shared model file may hold: its name and at most 500 primitives of the twelve, each placed by finite numbers.</summary>
static class SharedModel
{
    public static bool IsFit(byte[] json)
    {
        try
        {
            // A fit model nests four deep (root, list, part, vector), so 8 leaves some room for
            // properties that go unread; deeper nesting raises JsonException and ends as false.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            // Each kind is tested before the value is read, because reading the wrong kind throws
            // InvalidOperationException, which the catch below does not take.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("mItemName", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("mModelMessage", out var parts) || parts.ValueKind != JsonValueKind.Array || parts.GetArrayLength() > ShareRules.MostPrimitives)
            {
                return false;
            }

            foreach (var part in parts.EnumerateArray())
            {
                if (part.ValueKind != JsonValueKind.Object || !part.TryGetProperty("mResName", out var kind) || kind.ValueKind != JsonValueKind.String
                    || !ShareRules.Primitives.Contains(kind.GetString()!))
                {
                    return false;
                }

                foreach (var placing in (ReadOnlySpan<string>)["mLocalPosition", "mLocalEulerAngles", "mLocalScale"])
                {
                    if (!part.TryGetProperty(placing, out var vector) || vector.ValueKind != JsonValueKind.Object || !IsFinite(vector, "x") || !IsFinite(vector, "y")
                        || !IsFinite(vector, "z"))
                    {
                        return false;
                    }
                }

                if (!Whole(part, "mTextureType", out var textureType) || textureType is < 0 or > 4 || !Whole(part, "mId", out _)) return false;
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A number such as 1e999 can be read as infinity, so a successful read alone is not enough.
    /// </summary>
    static bool IsFinite(JsonElement vector, string axis) =>
        vector.TryGetProperty(axis, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number);

    static bool Whole(JsonElement part, string name, out int number)
    {
        // Set first, since a missing or mistyped property ends the chain before TryGetInt32 can
        // set it; 1.5 and 3000000000 fail in that call.
        number = 0;
        return part.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }
}
