// The services run on their own and know nothing of the engine, so their files go through one helper of their own.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Chimetown.Services.RecordFolder",
    Justification = "The services' records, files of lines kept in their own folder apart from the game's data folder.")]
