// Follows the program of a surface that the 3D picture hides where it lies in front; see common.glsl.
#ifndef VERTEX
#undef main
void main() {
    if (hiddenByScene())
        discard;
    shownMain();
}
#endif
