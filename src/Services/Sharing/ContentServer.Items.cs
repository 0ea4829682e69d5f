/*
 * Takes in models and textures, gives them out by id and passes them on to be published. An upload
 * runs through its checks first, then keeps its two files, then writes a row that holds their
 * keys; an id of 0 or none makes a new item, and a positive one replaces the sender's own.
 * Publishing goes through the shared Publish, and the record is read back with OnePublished for
 * the answer. Rows hold keys, which are turned into addresses through the call when an answer is
 * built.
 */
using System.Text.Json.Nodes;

namespace Chimetown.Services.Sharing;

/// <summary>The uploads of models and textures, and the calls that list or fetch them by their own ids.</summary>
sealed partial class ContentServer
{
    async Task<Answer> UploadModel(Call call)
    {
        // The token says who sends; the form's name for the sender must agree.
        if (call.Text("userName") != call.Account) return Refuse(403, "owner");
        var name = call.Text("fileName");
        if (!ShareRules.IsFitModelName(name)) return Refuse(400, "name");
        // Presence is checked before reading, because a null from File below is answered as too
        // large, and a form that lacks a part should get 400 rather than 413.
        if (!call.Form.HasFile("files") || !call.Form.HasFile("image")) return Refuse(400, "files");
        if (await call.Form.File("files", ShareRules.MostModelBytes) is not { } model || await call.Form.File("image", ShareRules.MostPreviewBytes) is not { } image)
        {
            return Refuse(413, "size");
        }

        if (!SharedModel.IsFit(model)) return Refuse(400, "model");
        // A null size, for bytes whose size PngSize cannot give, fails the pattern and is refused
        // too. The width must match exactly, while the height may be anything up to and including
        // four widths.
        if (ShareRules.PngSize(image) is not var (width, height) || width != ShareRules.PreviewWidth || height > 4 * ShareRules.PreviewWidth) return Refuse(400, "image");

        // Picks between the two ways on: missing or 0 makes a new model, above 0 replaces that
        // one, below 0 is refused.
        var prefabId = call.Number("prefabId") ?? 0;
        if (prefabId < 0) return Refuse(400, "prefabId");
        string[]? old = null;
        if (prefabId > 0)
        {
            // The pattern wants exactly one row, so an unknown id is 404 before ownership is
            // looked at; another account's model is 403.
            if (database.Rows("SELECT owner, json_key, image_key FROM models WHERE prefab_id = @a", prefabId) is not [var row]) return Refuse(404, "prefab");
            if ((string)row[0]! != call.Account) return Refuse(403, "owner");
            // Serves twice: as the list of files to forget, and, by being null or not, as the mark
            // of a new or a replaced model further down.
            old = [(string)row[1]!, (string)row[2]!];
        }

        // Nothing is kept until every check has passed, so a refused upload leaves no files
        // behind.
        var (jsonKey, imageKey) = (Keep(model, "application/json", ".json"), Keep(image, "image/png", ".png"));
        if (old is null)
        {
            prefabId = ShareRules.RandomId();
            database.Run("INSERT INTO models (prefab_id, owner, name, json_key, image_key, created, updated) VALUES (@a, @b, @c, @d, @e, @f, @f)",
                prefabId, call.Account, name, jsonKey, imageKey, Now);
        }
        else
        {
            // The id, owner and created time stay, so whatever refers to the model by its id still
            // finds it.
            database.Run("UPDATE models SET name = @a, json_key = @b, image_key = @c, updated = @d WHERE prefab_id = @e", name, jsonKey, imageKey, Now, prefabId);
            // Comes after the update, so that the row already names the new files when the old
            // ones are given up.
            Forget(old);
        }

        return PrivateModel(prefabId, name, jsonKey, imageKey, call);
    }

    /// <summary>
    /// Shared by the upload and the owner's list, so both describe a model alike: url leads to the
    /// JSON, imageUrl to the preview.
    /// </summary>
    static JsonObject PrivateModel(long prefabId, string name, string jsonKey, string imageKey, Call call) => new()
    {
        ["name"] = name, ["url"] = call.Address(jsonKey), ["imageUrl"] = call.Address(imageKey), ["prefabId"] = prefabId,
    };

    Answer PublishModel(Call call)
    {
        // A missing, zero or negative id fails the pattern and is refused here.
        if (call.Number("prefabId") is not (> 0 and var prefabId)) return Refuse(400, "prefabId");
        // An unknown model gives an empty name here rather than an answer of its own; Publish gets
        // the id and the account and decides.
        var name = database.Value<string>("SELECT name FROM models WHERE prefab_id = @a", prefabId) ?? "";
        var answer = Publish(Prefab, prefabId, call.Number("publishId") ?? 0, name, call.Account);
        // An answer without data is a refusal from Publish and is handed on as it is.
        if (answer.Data is not { } data) return answer;
        return new JsonObject { ["prefabId"] = prefabId, ["prefabPublish"] = OnePublished(Prefab, (long)data["publishId"]!, call) };
    }

    /// <summary>
    /// Latest change first, with the id to settle ties so that the order is steady. Past 500
    /// models, those changed longest ago are left out.
    /// </summary>
    Answer OwnModels(Call call)
    {
        JsonArray list = [];
        foreach (var row in database.Rows("SELECT prefab_id, name, json_key, image_key FROM models WHERE owner = @a ORDER BY updated DESC, prefab_id LIMIT 500", call.Account))
        {
            list.Add(PrivateModel(Long(row[0]), (string)row[1]!, (string)row[2]!, (string)row[3]!, call));
        }

        return new JsonObject { ["prefabResourceVOList"] = list };
    }

    async Task<Answer> UploadTexture(Call call)
    {
        var name = call.Text("name");
        if (!ShareRules.IsFitModelName(name)) return Refuse(400, "name");
        if (!call.Form.HasFile("file") || !call.Form.HasFile("image")) return Refuse(400, "files");
        // Two sizes of one picture: "file" is the large one and "image" the normal one, both held
        // to the same limit of bytes.
        if (await call.Form.File("file", ShareRules.MostTextureBytes) is not { } large || await call.Form.File("image", ShareRules.MostTextureBytes) is not { } normal)
        {
            return Refuse(413, "size");
        }

        // Both must be squares of exactly the set sides. A size that cannot be read is null, which
        // differs from any pair and is refused as well.
        if (ShareRules.PngSize(large) != (ShareRules.LargeTextureSide, ShareRules.LargeTextureSide)
            || ShareRules.PngSize(normal) != (ShareRules.NormalTextureSide, ShareRules.NormalTextureSide))
        {
            return Refuse(400, "image");
        }

        // The same rule as for models: 0 or missing makes a new texture, a positive id replaces
        // one that the sender owns.
        var textureId = call.Number("textureId") ?? 0;
        if (textureId < 0) return Refuse(400, "textureId");
        string[]? old = null;
        if (textureId > 0)
        {
            if (database.Rows("SELECT owner, large_key, normal_key FROM textures WHERE texture_id = @a", textureId) is not [var row]) return Refuse(404, "texture");
            if ((string)row[0]! != call.Account) return Refuse(403, "owner");
            old = [(string)row[1]!, (string)row[2]!];
        }

        var (largeKey, normalKey) = (Keep(large, "image/png", ".png"), Keep(normal, "image/png", ".png"));
        if (old is null)
        {
            textureId = ShareRules.RandomId();
            database.Run("INSERT INTO textures (texture_id, owner, name, large_key, normal_key, created, updated) VALUES (@a, @b, @c, @d, @e, @f, @f)",
                textureId, call.Account, name, largeKey, normalKey, Now);
        }
        else
        {
            database.Run("UPDATE textures SET name = @a, large_key = @b, normal_key = @c, updated = @d WHERE texture_id = @e", name, largeKey, normalKey, Now, textureId);
            // As with models, the old files go once the row names the new ones.
            Forget(old);
        }

        return new JsonObject { ["textureId"] = textureId, ["name"] = name, ["imageUrl"] = call.Address(normalKey), ["url"] = call.Address(largeKey) };
    }

    Answer PublishTexture(Call call)
    {
        if (call.Number("textureId") is not (> 0 and var textureId)) return Refuse(400, "textureId");
        var name = database.Value<string>("SELECT name FROM textures WHERE texture_id = @a", textureId) ?? "";
        var answer = Publish(Texture, textureId, call.Number("publishId") ?? 0, name, call.Account);
        if (answer.Data is not { } data) return answer;
        return new JsonObject { ["textureId"] = textureId, ["texturePublish"] = OnePublished(Texture, (long)data["publishId"]!, call) };
    }

    List<object?[]> Textures(string where, params object?[] values) => database.Rows(
        $"""
        SELECT t.texture_id, a.open_id, t.name, t.updated, t.created, t.large_key, t.normal_key,
            (SELECT COALESCE(SUM(p.likes), 0) FROM publishes p WHERE p.kind = 'texture' AND p.item_id = t.texture_id),
            (SELECT COALESCE(SUM(p.collects), 0) FROM publishes p WHERE p.kind = 'texture' AND p.item_id = t.texture_id)
        FROM textures t JOIN accounts a ON a.id = t.owner WHERE {where}
        """,
        values);

    /// <summary>
    /// Takes a row in the column order of Textures. The owner is shown by the account's open_id,
    /// not by the id that the tables join on, and the one name fills both title and name.
    /// </summary>
    static JsonObject TextureResource(object?[] row, Call call) => new()
    {
        ["textureId"] = Long(row[0]), ["ownerType"] = 0, ["framerId"] = (string)row[1]!, ["type"] = 0, ["title"] = (string)row[2]!,
        ["likeNumber"] = Long(row[7]), ["collectNumber"] = Long(row[8]), ["name"] = (string)row[2]!, ["url"] = call.Address((string)row[5]!),
        ["imageUrl"] = call.Address((string)row[6]!), ["updateTime"] = Long(row[3]), ["createTime"] = Long(row[4]),
    };

    Answer OwnTextures(Call call)
    {
        JsonArray resources = [];
        foreach (var row in Textures("t.owner = @a ORDER BY t.updated DESC, t.texture_id LIMIT 500", call.Account)) resources.Add(TextureResource(row, call));
        var published = Published(Texture, "p.kind = @a AND p.owner = @b", "p.updated DESC, p.publish_id LIMIT 500", Texture, call.Account);
        return new JsonObject { ["textureResources"] = resources, ["texturePublishes"] = List(Texture, published, call) };
    }

    /// <summary>
    /// A missing id and an unknown one end alike in 404, since the condition stops at the first
    /// part that fails.
    /// </summary>
    Answer OneTexture(Call call) =>
        call.Number("textureId") is { } id && Textures("t.texture_id = @a", id) is [var row]
            ? new JsonObject { ["textureResource"] = TextureResource(row, call) }
            : Refuse(404, "texture");

    /// <summary>
    /// OnePublished gives null when it has no such record, which becomes the same 404 as a call
    /// without an id.
    /// </summary>
    Answer OneTexturePublish(Call call) =>
        call.Number("publishId") is { } id && OnePublished(Texture, id, call) is { } record
            ? new JsonObject { ["texturePublish"] = record }
            : Refuse(404, "publish");
}
