namespace Chimetown.Services.Sharing;

/// <summary>
/// What a new sharing server starts with, so that its lists are worth opening before any player has shared: a few accounts
/// of townsfolk, their props layouts and their painted textures. The game makes the files with its own writers; the server
/// stores them as if their owners had uploaded them.
/// </summary>
public sealed record ShareSeed(IReadOnlyList<ShareSeed.Account> Accounts, IReadOnlyList<ShareSeed.Layout> Layouts, IReadOnlyList<ShareSeed.Picture> Textures)
{
    /// <summary>An account that nobody can log in to: its password is random and never kept.</summary>
    public sealed record Account(string Handle, string Language);

    /// <param name="Author">The index of its account.</param>
    /// <param name="Pid">Its fixed id, or 0 for a random one.</param>
    /// <param name="Packed">The layout file, packed as the game uploads it.</param>
    /// <param name="File">The key its tags start with.</param>
    /// <param name="DaysAgo">How long ago it was shared, which orders the lists.</param>
    public sealed record Layout(int Author, long Pid, string Title, bool Sample, bool CanEdit, int Props, int Version, string Category,
        byte[] Packed, string File, int Likes, int Downloads, double DaysAgo);

    /// <param name="Large">The 128 × 128 copy.</param>
    /// <param name="Normal">The 32 × 32 picture.</param>
    /// <param name="PublishId">A fixed id to publish it under, or 0 for a random one.</param>
    public sealed record Picture(int Author, string Name, byte[] Large, byte[] Normal, int Likes, int Collects, double DaysAgo, int PublishId = 0);

    /// <param name="Json">The model file as the editor writes it.</param>
    /// <param name="Image">Its 128-pixel-wide preview.</param>
    public sealed record Model(int Author, string Name, byte[] Json, byte[] Image, int Likes, int Collects, double DaysAgo);

    /// <summary>The published models made of the editor's shapes.</summary>
    public IReadOnlyList<Model> Models { get; init; } = [];

    /// <summary>Stores the seed once, into a database that holds no account yet; a database that has any is left as it is.</summary>
    internal static void Plant(ShareDatabase database, Func<ShareSeed> make, long now)
    {
        if (database.Value<long>("SELECT COUNT(*) FROM accounts") > 0) return;
        var seed = make();
        database.Together(run =>
        {
            List<string> ids = [];
            foreach (var account in seed.Accounts)
            {
                var id = ShareRules.RandomHex(8);
                var (salt, hash) = ShareRules.HashPassword(ShareRules.RandomPassword());
                run("INSERT INTO accounts (id, open_id, handle, language, salt, hash, created) VALUES (@a, @b, @c, @d, @e, @f, @g)",
                    [id, ShareRules.RandomHex(8), account.Handle, account.Language, salt, hash, now - 90 * Day]);
                ids.Add(id);
            }

            foreach (var layout in seed.Layouts)
            {
                run("""
                    INSERT INTO layouts (pid, owner, title, ver, canedit, ptype, language, props_cnt, openlist, visible, sample, filename, data,
                        likes, downloads, created)
                    VALUES (@a, @b, @c, @d, @e, @f, @g, @h, 1, 1, @i, @j, @k, @l, @m, @n)
                    """,
                    [layout.Pid > 0 ? layout.Pid : ShareRules.RandomNumber(14), ids[layout.Author], layout.Title, layout.Version,
                        layout.CanEdit && layout.File != FormServer.LockedLayoutFile, layout.Category, seed.Accounts[layout.Author].Language,
                        layout.Props, layout.Sample, layout.File, layout.Packed, layout.Likes, layout.Downloads, now - (long)(layout.DaysAgo * Day)]);
            }

            foreach (var picture in seed.Textures)
            {
                var (textureId, publishId) = (ShareRules.RandomId(), picture.PublishId > 0 ? picture.PublishId : ShareRules.RandomId());
                var (large, normal) = (ShareRules.RandomHex(24) + ".png", ShareRules.RandomHex(24) + ".png");
                var when = now - (long)(picture.DaysAgo * Day);
                run("INSERT INTO files (file_key, media, data) VALUES (@a, 'image/png', @b)", [large, picture.Large]);
                run("INSERT INTO files (file_key, media, data) VALUES (@a, 'image/png', @b)", [normal, picture.Normal]);
                run("INSERT INTO textures (texture_id, owner, name, large_key, normal_key, created, updated) VALUES (@a, @b, @c, @d, @e, @f, @f)",
                    [textureId, ids[picture.Author], picture.Name, large, normal, when]);
                run("""
                    INSERT INTO publishes (publish_id, kind, item_id, owner, title, likes, collects, created, updated)
                    VALUES (@a, 'texture', @b, @c, @d, @e, @f, @g, @g)
                    """,
                    [publishId, textureId, ids[picture.Author], picture.Name, picture.Likes, picture.Collects, when]);
            }

            foreach (var model in seed.Models)
            {
                var (prefabId, publishId) = (ShareRules.RandomId(), ShareRules.RandomId());
                var (json, image) = (ShareRules.RandomHex(24) + ".json", ShareRules.RandomHex(24) + ".png");
                var when = now - (long)(model.DaysAgo * Day);
                run("INSERT INTO files (file_key, media, data) VALUES (@a, 'application/json', @b)", [json, model.Json]);
                run("INSERT INTO files (file_key, media, data) VALUES (@a, 'image/png', @b)", [image, model.Image]);
                run("INSERT INTO models (prefab_id, owner, name, json_key, image_key, created, updated) VALUES (@a, @b, @c, @d, @e, @f, @f)",
                    [prefabId, ids[model.Author], model.Name, json, image, when]);
                run("INSERT INTO publishes (publish_id, kind, item_id, owner, title, likes, collects, created, updated) VALUES (@a, 'prefab', @b, @c, @d, @e, @f, @g, @g)",
                    [publishId, prefabId, ids[model.Author], model.Name, model.Likes, model.Collects, when]);
            }
        });
    }

    const long Day = 24 * 60 * 60;
}
