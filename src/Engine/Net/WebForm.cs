/*
 * Gathers text fields and files through chained Add calls and turns them into the body of an HTTP
 * request in ToContent, whose encoding depends on whether a file was added.
 */
using System.Net.Http.Headers;

namespace Chimetown.Engine;

/// <summary>Form fields in order, repeats allowed. With a file among them it is sent in several parts.</summary>
public sealed class WebForm
{
    /// <summary>
    /// A null File marks a text field; for a file, Text holds its file name.
    /// </summary>
    readonly List<(string Name, string Text, byte[]? File, string MediaType)> fields = [];

    public WebForm Add(string name, string value)
    {
        fields.Add((name, value, null, ""));
        return this;
    }

    public WebForm Add(string name, long value) => Add(name, $"{value}");

    public WebForm AddFile(string name, byte[] bytes, string fileName, string mediaType = "application/octet-stream")
    {
        fields.Add((name, fileName, bytes, mediaType));
        return this;
    }

    internal HttpContent ToContent()
    {
        if (fields.TrueForAll(field => field.File is null))
        {
            return new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Text)));
        }

        MultipartFormDataContent parts = [];
        foreach (var (name, text, file, mediaType) in fields)
        {
            // The media type is parsed only here, so a malformed one given to AddFile throws now,
            // not when it was added.
            if (file is null) parts.Add(new StringContent(text), name);
            else parts.Add(new ByteArrayContent(file) { Headers = { ContentType = MediaTypeHeaderValue.Parse(mediaType) } }, name, text);
        }

        return parts;
    }
}
