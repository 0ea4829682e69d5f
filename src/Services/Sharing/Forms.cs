using Microsoft.AspNetCore.Http.Features;

namespace Chimetown.Services.Sharing;

/// <summary>Reading a posted form no longer than its route allows, and the fields in it.</summary>
static class Forms
{
    /// <summary>The form, or nothing when it is no form, too long or broken; the reply's status then says which.</summary>
    public static async Task<IFormCollection?> Read(HttpContext context, long mostBytes)
    {
        var request = context.Request;
        if (!request.HasFormContentType)
        {
            context.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
            return null;
        }

        // Room for the fields round the file, which the route checks on its own.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit) limit.MaxRequestBodySize = mostBytes + (64 << 10);
        try
        {
            return await request.ReadFormAsync(new FormOptions { MultipartBodyLengthLimit = mostBytes + (64 << 10), ValueCountLimit = 64 },
                context.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            context.Response.StatusCode = error.StatusCode;
        }
        catch (InvalidDataException)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (IOException)
        {
            // A multipart body that ends before its closing boundary is broken, not the server's fault.
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }

        return null;
    }

    /// <summary>A field given more than once keeps its last value, as the game's forms repeat some of the common ones.</summary>
    public static string Text(this IFormCollection form, string name) => form[name] is { Count: > 0 } values ? values[^1] ?? "" : "";

    public static long? Number(this IFormCollection form, string name) =>
        long.TryParse(form.Text(name), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    public static bool Flag(this IFormCollection form, string name) => form.Text(name) is "1" or "true" or "True";

    /// <summary>The bytes of the last file sent under a name, when it is no longer than allowed.</summary>
    public static async Task<byte[]?> File(this IFormCollection form, string name, int mostBytes)
    {
        var file = form.Files.GetFiles(name) is { Count: > 0 } files ? files[^1] : null;
        if (file is null || file.Length > mostBytes) return null;
        using MemoryStream bytes = new();
        await file.CopyToAsync(bytes);
        return bytes.ToArray();
    }

    public static bool HasFile(this IFormCollection form, string name) => form.Files.GetFiles(name).Count > 0;
}
