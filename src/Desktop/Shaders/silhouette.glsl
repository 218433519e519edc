#ifdef VERTEX
void main() {
    vec3 position, normal;
    place(position, normal);
}
#else
void main() { oColor = vec4(0.0, 0.0, 0.0, 1.0); }
#endif
