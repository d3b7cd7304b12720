/// <summary>A call made for each file of a folder walk, with the file's path.</summary>
public delegate void FileExecuteHandle(string path);
