// Every test here that opens a window shares one virtual screen: windows of the same name open on top of each
// other, and xdotool finds windows by name and clicks wherever the pointer is. Two at once would find, resize or
// click each other's window, and software rendering of several windows starves their frame rate.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
