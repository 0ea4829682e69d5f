// The calls that BannedSymbols.txt bans are made for everyone else here in the engine, each by one helper named below.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~P:Chimetown.Engine.Clock.Now",
    Justification = "The one reading of the wall clock: the calendar time for a save's date and the log.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Chimetown.Engine.DataFolder",
    Justification = "The file store: every path it opens is checked to lie inside the data folder.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Chimetown.Engine.AtomicFile",
    Justification = "The file store's writer: a draft, flushed, then renamed over the file, so a write is whole or absent.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Chimetown.Engine.LogFile",
    Justification = "The log, appended to a file of the data folder; a line cut off by a crash is no loss.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Chimetown.Engine.WebCall.ReadLocal(System.Uri)~System.Threading.Tasks.Task{System.Byte[]}",
    Justification = "A local address is read from the data folder, its path checked by DataFolder.PathOf, and without blocking.")]
